namespace Lumora.Engine.Storage;

/// <summary>Something about the save that the player must be told.</summary>
public enum SaveNotice
{
    /// <summary>The save was damaged or missing, and the copy from the last start took its place.</summary>
    RestoredFromCopy,

    /// <summary>The save was damaged and there was no good copy, so this is a new one.</summary>
    StartedOver,

    /// <summary>The save was missing, and the copy from the last start took its place.</summary>
    MissingRestoredFromCopy,

    /// <summary>The save was missing and its copy damaged, so this is a new one.</summary>
    MissingStartedOver,

    /// <summary>Progress cannot be written (a full disk, say). It is kept in memory and tried again.</summary>
    WriteFailing,
}
