using System.CommandLine;
using Lumora.Desktop.Rendering.Art;
using Lumora.Services;

namespace Lumora.Tools.Check;

/// <summary><c>check</c>: loads and binds all content and prints every error.</summary>
public static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Loads and binds all content and prints every error.");
        command.SetAction(_ => Run(Composition.Settings(), Console.Out));
        return command;
    }

    public static int Run(AppSettings settings, TextWriter output)
    {
        // The run is never started: a broken first scene must not hide the other errors.
        using var app = new App(settings with { Assemblies = [.. settings.Assemblies, typeof(ArtRule).Assembly] });
        List<string> errors = [];
        app.ErrorLogged += errors.Add;
        var found = Assets.CheckAll();
        errors.AddRange(found.Select(error => error.ToString()));

        errors.ForEach(output.WriteLine);
        output.WriteLine(errors.Count == 0 ? "The content is sound." : $"Errors in the content: {errors.Count}.");
        return errors.Count == 0 ? 0 : 1;
    }
}
