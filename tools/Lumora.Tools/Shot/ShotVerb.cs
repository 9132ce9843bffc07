/*
 * Defines the shot command and runs it. Create registers the options of one ShotVerb and sets an
 * action that hands the parsed line to Run. Run checks the options and subjects before it renders
 * anything, turns each subject into a bitmap through Photographer or ReadFrame, and saves either
 * the only one or a labelled sheet. Bad input ends in a message and exit code 1.
 */
using System.CommandLine;
using Lumora.Desktop.Rendering;
using Lumora.Engine.Hosting;
using Lumora.Services;
using Lumora.Tools.Saves;
using SkiaSharp;

namespace Lumora.Tools.Shot;

/// <summary><c>shot PATH… --out F.png</c>: draws templates, screens, scenes or art through the real renderer.</summary>
public sealed class ShotVerb
{
    /// <summary>In pixels: about as wide as a sheet can be and still be viewed whole.</summary>
    private const int SheetWidth = 1600;

    private readonly Argument<string[]> paths = new("paths")
    {
        Description = "Templates, pictures, sheets, or folders of them; or PNG frames to lay into a sheet.",
        Arity = ArgumentArity.OneOrMore,
    };
    private readonly Option<string> output = new("--out") { Description = "The PNG file to write.", Required = true };
    /// <summary>
    /// Zero when left out; Photographer still steps at least one frame.
    /// </summary>
    private readonly Option<float> time = new("--time") { Description = "Seconds to run before the shot." };
    /// <summary>
    /// Null when left out, and Run then picks a width from the number of subjects.
    /// </summary>
    private readonly Option<int?> size = new("--size") { Description = "The width of each shot in pixels." };
    private readonly Option<string> language = new("--language")
    {
        Description = "The language of the texts.",
        DefaultValueFactory = _ => Texts.BaseLanguage,
    };
    /// <summary>
    /// Reaches only the shots that Framing fits around a subject; a shot of the whole stage does
    /// not use it.
    /// </summary>
    private readonly Option<string> background = new("--background")
    {
        Description = "The colour behind close-ups.",
        DefaultValueFactory = _ => "#16324a",
    };
    private readonly Option<string> scene = new("--in") { Description = "Puts the subjects into this running scene." };
    /// <summary>
    /// Also keeps Photographer from opening a subject as its own scene, so its template is shown as
    /// a plain subject.
    /// </summary>
    private readonly Option<bool> bare = new("--bare")
    {
        Description = "Leaves out the game's behaviours, for templates that cannot run alone.",
    };
    private readonly Option<bool> screen = new("--screen")
    {
        Description = "Shows the whole screen even around small subjects.",
    };
    private readonly Option<string> save = new("--save")
    {
        Description = "The save that the game starts from: " + string.Join(" | ", SaveKind.Names),
        DefaultValueFactory = _ => "new",
    };
    private readonly Option<DateTime?> clock = new("--clock")
    {
        Description =
            "The local time at which the game starts, such as 2026-10-25T12:00, for what depends on the date.",
    };
    private readonly Option<int?> columns = new("--columns") { Description = "The columns of a sheet." };
    private readonly Option<string> overlay = new("--with")
    {
        Description = "A folder to lay over the game's content, such as a test's samples.",
    };

    public static Command Create()
    {
        // The option objects are also the keys by which Run reads the parsed values, so the
        // instance registered here must be the one that runs.
        var verb = new ShotVerb();
        var command = new Command("shot", "Draws templates, screens, scenes or art; several make a labelled sheet.")
        {
            verb.paths,
            verb.output,
            verb.time,
            verb.size,
            verb.language,
            verb.background,
            verb.scene,
            verb.bare,
            verb.screen,
            verb.overlay,
            verb.save,
            verb.clock,
            verb.columns,
        };
        verb.save.AcceptOnlyFromAmong(SaveKind.Names);
        command.SetAction(parsed =>
        {
            try
            {
                return verb.Run(parsed, Composition.Settings());
            }
            catch (Exception exception)
                when (exception is ContentException or FormatException or IOException or UnauthorizedAccessException)
            {
                // Expected failures, those of Require among them, become one line and exit code 1;
                // other exceptions pass through.
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Require(bool condition, string message)
    {
        if (!condition)
            throw new FormatException(message);
    }

    private int Run(ParseResult parsed, AppSettings settings)
    {
        // Comes first, so that the lookup host and the photographer both get the overlaid files.
        if (parsed.GetValue(overlay) is { } folder)
            settings = settings with { Files = settings.Files.WithFolder(folder) };
        // The readers below ask statics such as Texts and Assets, which are handed no settings, so
        // this host is made before them. It is never started here.
        using var lookup = new HeadlessHost(settings, start: false);
        var options = ReadOptions(parsed, settings);
        var subjects = ReadSubjects(parsed);
        var labelFont = Font.Bold.File;

        var across = parsed.GetValue(columns);
        Require(across is null or >= 1, "--columns must be 1 or more.");
        // The shots' shape is not settled yet, so the estimate takes square cells. There is at
        // least one subject and one column, so the division holds. Six subjects give 3 columns and
        // 533 pixels, which the next line limits to 480; twelve give 4 columns and 400.
        var fitting = SheetWidth / (across ?? ContactSheet.Columns(subjects.Count, new SKSizeI(1, 1)));
        var width = parsed.GetValue(size) ?? (subjects.Count == 1 ? Screen.Width : Math.Clamp(fitting, 128, 480));
        Require(width is >= 16 and <= 2160, "--size must be from 16 to 2160.");

        using var capture = new OffscreenCapture();
        var photographer = new Photographer(settings, options, capture);
        // A whole-screen shot keeps the screen's proportions, and a close-up is square.
        var (tall, square) = (new SKSizeI(width, width * Screen.Height / Screen.Width), new SKSizeI(width, width));
        // ConvertAll takes the shots at once and in order, so the photographer's errors are
        // complete when they are read below.
        var shots = subjects.ConvertAll(subject =>
            (
                subject.Label,
                Image: subject.IsFrame ? ReadFrame(subject.Path, width) : photographer.Take(subject, tall, square)
            )
        );
        // One shot of the tall height gives every cell that height, and Compose centres the others
        // in theirs.
        var cell = shots.Exists(shot => shot.Image.Height == tall.Height) ? tall : square;
        using var image = shots is [var only] ? only.Image : ContactSheet.Compose(shots, cell, labelFont, across);
        OffscreenCapture.SavePng(image, parsed.GetRequiredValue(output));

        // The picture is already saved by now: logged errors change the exit code but do not
        // withhold the shot.
        photographer.Errors.ForEach(Console.Error.WriteLine);
        return photographer.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>A PNG file, scaled to the width of a shot.</summary>
    private static SKBitmap ReadFrame(string file, int width)
    {
        using var frame = SKBitmap.Decode(file);
        // Decode gives null for a file that it cannot read.
        Require(frame is not null, $"'{file}' is not a PNG picture.");
        // Keeps the proportions, so 800 by 600 at width 400 becomes 400 by 300; a very flat frame
        // still gets one row.
        var size = new SKSizeI(width, Math.Max(1, width * frame!.Height / frame.Width));
        return frame.Resize(size, new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private ShotOptions ReadOptions(ParseResult parsed, AppSettings settings)
    {
        var (code, sceneName) = (parsed.GetRequiredValue(language), parsed.GetValue(scene));
        // The base language is accepted by itself, whether or not Languages lists it.
        Require(code == Texts.BaseLanguage || Texts.Languages.Contains(code), $"There are no texts in '{code}'.");
        Require(
            sceneName is null || settings.Scenes.Any(known => known.Name == sceneName),
            $"There is no scene '{sceneName}'."
        );
        // The arguments go by position, and neighbours share types, such as the two flags: a
        // swapped pair would still compile.
        return new ShotOptions(
            parsed.GetValue(time),
            code,
            sceneName,
            parsed.GetValue(bare),
            parsed.GetValue(screen),
            Color.Parse(parsed.GetRequiredValue(background)),
            parsed.GetRequiredValue(save),
            parsed.GetValue(clock)
        );
    }

    private List<Subject> ReadSubjects(ParseResult parsed)
    {
        List<Subject> subjects = [];
        foreach (var path in parsed.GetRequiredValue(paths))
        {
            var found = Subject.Expand(path);
            // Expand returns an empty list for a path that matches nothing, and a single such path
            // stops the whole command.
            Require(found.Count > 0, $"There is no template, picture or folder '{path}'.");
            // A folder can add many subjects, so Run goes by the subjects' count, not the paths'.
            // Their order is the sheet's order.
            subjects.AddRange(found);
        }
        return subjects;
    }
}
