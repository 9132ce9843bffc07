using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lumora.Tests;

/// <summary>The repository's content folder, which the build names, since nothing finds it by looking around.</summary>
internal static class ContentFolder
{
    public static string Path { get; } =
        typeof(ContentFolder)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == nameof(ContentFolder))
            .Value!;

    /// <summary>Runs as the assembly loads, before any test reads the shipped content.</summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "A test assembly is loaded by the runner alone.")]
    internal static void Use() => ContentFiles.ShippedFolder = Path;
}
