namespace Lumora.Engine.Storage;

/// <summary>The save cannot be opened or written. The message is one sentence meant for the player.</summary>
public sealed class SaveException(string message, Exception? cause = null) : Exception(message, cause);
