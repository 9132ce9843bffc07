using System.Reflection;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Lumora.Engine;

/// <summary>Everything that a run takes from the game and from its host.</summary>
public sealed record AppSettings
{
    public ContentFiles Files { get; init; } = ContentFiles.Shipped;

    /// <summary>Where, besides the engine, content finds its components, assets and rules.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The game's scenes. The first one opens at the start.</summary>
    public IReadOnlyList<SceneInfo> Scenes { get; init; } = [];

    /// <summary>Runs before the first scene: the place to provide services.</summary>
    public Action<App>? Boot { get; init; }

    /// <summary>Where saved values are kept. Without one they last as long as the run, or its headless host.</summary>
    public ISaveMedium? Save { get; init; }

    /// <summary>The player's folder, for files beside the save. Tests and tools have none.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The two-letter code of the computer's language.</summary>
    public string DeviceLanguage { get; init; } = Texts.BaseLanguage;

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public int Seed { get; init; }
    public ILogger Logger { get; init; } = NullLogger.Instance;
}
