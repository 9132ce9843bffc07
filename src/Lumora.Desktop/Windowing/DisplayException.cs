namespace Lumora.Desktop.Windowing;

/// <summary>No window can be opened. The message is one sentence meant for the player.</summary>
internal sealed class DisplayException(string message, Exception? cause = null) : Exception(message, cause);
