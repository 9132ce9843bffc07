namespace Lumora.Game.Hangar.Previews;

/// <summary>The Mosquito's preview: its needle stream in bursts.</summary>
public sealed class MosquitoSELobby : RestingSELobby;
