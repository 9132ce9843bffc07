namespace Lumora.Engine.Animation;

/// <summary>
/// Plays keyframed clips on its object and the descendants. Each layer plays one clip at a time, chosen by code or
/// by the clips' own conditions; higher layers override lower ones as strongly as their weight says.
/// </summary>
/// <remarks>
/// Deactivating the object resets the parameters and rewinds the layers that content drives, so that a pooled unit
/// comes back fresh. Disabling the component only freezes it.
/// </remarks>
public sealed partial class Animator : Component, IValidated
{
    [MainField]
    public ClipSet clips = ClipSet.Empty;

    /// <summary>The first weights of layers 0, 1, 2 and so on. A layer that is not listed has weight 1.</summary>
    public float[] weights = [];

    /// <summary>The first values of numbers, and of flags as 1 or 0.</summary>
    public Dictionary<string, float> numbers = [];

    /// <summary>Seconds of cross-fade into a clip that has no fade of its own.</summary>
    public float fade;

    public float speed = 1;
    public bool unscaledTime;

    private readonly Parameters parameters = new();
    private readonly List<Layer> layers = [];
    private bool isPoseStale = true;

    /// <summary>Names a clip that has reached its end, or the end of a lap.</summary>
    public event Action<string>? Completed;

    /// <summary>Names a clip event, after its method has been called.</summary>
    public event Action<string>? EventReached;

    private Parameters Parameters
    {
        get
        {
            Prepare();
            return parameters;
        }
    }

    public bool Has(string clip) => clips.Find(clip) is not null;

    /// <summary>In seconds at speed 1; zero for a clip that it does not have.</summary>
    public float LengthOf(string clip) => clips.Find(clip)?.Length ?? 0;

    /// <summary>The clip that a layer plays, or whose last pose it holds.</summary>
    public string? ClipOn(int layer = 0) => LayerAt(layer).Clip?.Name;

    /// <summary>Plays a clip from its start. What is left out is as the clip says.</summary>
    public void Play(string clip, int? layer = null, bool? loop = null, float speed = 1, float? fade = null)
    {
        if (Require(clip) is not { } found)
            return;
        LayerAt(layer ?? found.Layer)
            .Play(new Playback(found, loop ?? found.Loops, speed), fade ?? found.Fade ?? this.fade);
        isPoseStale = true;
    }

    /// <summary>Plays a clip when those before it on the layer have ended, or finished a lap.</summary>
    public void Queue(string clip, int? layer = null, bool? loop = null, float speed = 1)
    {
        if (Require(clip) is { } found)
            LayerAt(layer ?? found.Layer).Enqueue(new Playback(found, loop ?? found.Loops, speed));
    }

    /// <summary>Empties a layer. What only that layer moved goes back to rest.</summary>
    public void Stop(int layer = 0)
    {
        LayerAt(layer).Play(default, fade);
        isPoseStale = true;
    }

    /// <summary>Goes back to the first clips, weights and parameters.</summary>
    public void Rewind() => Rewind(everyLayer: true);

    /// <summary>Sets a trigger, which waits until a transition uses it.</summary>
    public void Trigger(string name) => Parameters.Trigger(name);

    public void CancelTrigger(string name) => Parameters.CancelTrigger(name);

    public void SetFlag(string name, bool value) => Parameters[name] = value ? 1 : 0;

    public bool GetFlag(string name) => Parameters[name] != 0;

    public void SetNumber(string name, float value) => Parameters[name] = value;

    public float GetNumber(string name) => Parameters[name];

    /// <summary>At weight 0 a layer goes on running, but moves nothing and raises no clip events.</summary>
    public void SetWeight(int layer, float weight)
    {
        LayerAt(layer).Weight = Math.Clamp(weight, 0, 1);
        isPoseStale = true;
    }

    public float GetWeight(int layer) => LayerAt(layer).Weight;

    void IValidated.Validate(ContentCheck check)
    {
        foreach (var clip in clips.All)
        {
            if (clip.IsStart && clips.StartOn(clip.Layer) is { } first)
                check.Require(
                    first == clip,
                    $"{first.Name} and {clip.Name} both start layer {clip.Layer}",
                    nameof(clips)
                );
            if (clip.SpeedParameter is { } name)
                check.Require(
                    numbers.ContainsKey(name),
                    $"the speed of {clip.Name}, '{name}', is not among the numbers"
                );
        }
    }

    private Clip? Require(string clip)
    {
        var found = clips.Find(clip);
        if (found is null)
            Log.Error($"{Node.Path} has no clip '{clip}'.");
        return found;
    }

    private Layer LayerAt(int index)
    {
        Prepare();
        while (layers.Count <= index)
        {
            var layer = new Layer(clips.EntriesOn(layers.Count), clips.StartOn(layers.Count));
            layer.Weight = FirstWeightOf(layers.Count);
            layer.Rewind();
            layers.Add(layer);
        }
        return layers[index];
    }

    private float FirstWeightOf(int layer) => layer < weights.Length ? weights[layer] : 1;

    private void Rewind(bool everyLayer)
    {
        Parameters.Reset(numbers);
        for (var i = 0; i < layers.Count; i++)
        {
            layers[i].Weight = FirstWeightOf(i);
            if (everyLayer || layers[i].RunsItself)
                layers[i].Rewind();
        }
        notices.Clear();
        isPoseStale = true;
    }
}
