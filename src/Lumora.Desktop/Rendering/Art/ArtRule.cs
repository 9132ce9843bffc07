namespace Lumora.Desktop.Rendering.Art;

/// <summary>Every picture under content/art can be read and drawn, and defines all that it refers to.</summary>
public sealed class ArtRule : IContentRule
{
    /// <summary>In pixels to a world unit: enough to find faults, and quick.</summary>
    private const float Density = 8;

    public IEnumerable<ContentError> Check()
    {
        List<ContentError> errors = [];
        List<Picture> pictures = [];
        foreach (var path in PictureLibrary.FilePaths)
        {
            try
            {
                pictures.AddRange(PictureLibrary.Current.InFile(path));
            }
            catch (ContentException exception)
            {
                errors.AddRange(exception.Errors);
            }
        }

        var rasteriser = new Rasteriser(Assets.Files);
        return
        [
            .. errors,
            .. pictures.AsParallel().Select(picture => TryToDraw(rasteriser, picture)).OfType<ContentError>(),
        ];
    }

    private static ContentError? TryToDraw(Rasteriser rasteriser, Picture picture)
    {
        try
        {
            rasteriser.Rasterise(picture, Density).Dispose();
            return null;
        }
        catch (Exception exception)
        {
            var line = (exception as System.Xml.XmlException)?.LineNumber ?? 0;
            return new ContentError(
                ((SvgSource)picture.Source).File,
                line,
                $"'{picture.Path}' cannot be drawn: {exception.Message}"
            );
        }
    }
}
