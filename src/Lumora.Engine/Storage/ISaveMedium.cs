namespace Lumora.Engine.Storage;

/// <summary>Where a save outlasts a run of the application. Failures are <see cref="SaveException"/>s.</summary>
public interface ISaveMedium
{
    /// <summary>Reads everything, and says so if the save had to be replaced first.</summary>
    (IReadOnlyCollection<SaveEntry> Entries, SaveNotice? Notice) Load();

    /// <summary>Writes all of the changes or none.</summary>
    void Write(IReadOnlyCollection<SaveEntry> changes);
}
