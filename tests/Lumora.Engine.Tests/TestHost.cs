using Lumora.Engine.Hosting;

namespace Lumora.Engine.Tests;

/// <summary>Boots the bare engine with the components of this assembly.</summary>
internal static class TestHost
{
    public static AppSettings Settings(ContentFiles baseFiles, params (string Path, string Text)[] files) =>
        new()
        {
            Files = files.Aggregate(baseFiles, (all, file) => all.With(file.Path, file.Text)),
            Assemblies = [typeof(TestHost).Assembly],
        };

    /// <summary>A run whose only content is the given files.</summary>
    public static HeadlessHost Boot(params (string Path, string Text)[] files) =>
        new(Settings(ContentFiles.Empty, files));
}
