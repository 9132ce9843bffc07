using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;

namespace Lumora.Desktop.Rendering.Art;

/// <summary>
/// The pictures of one run as textures for one window size. A picture is rasterised in the background as soon as it
/// is loaded; a frame waits only for those that it shows and has no copy of.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    /// <summary>Pictures too large for the atlas are dropped beyond this many pixels, the longest unseen first.</summary>
    private const int LargePixelBudget = 24_000_000;

    private const int PixelsUploadedPerFrame = 1_000_000;

    /// <summary>
    /// Pixels handed to the background and not yet uploaded, at most, beyond one picture: as many as a frame uploads.
    /// A loading could otherwise rasterise any number of pictures ahead of the uploads, each held in memory until then.
    /// </summary>
    private const long PixelsInFlight = PixelsUploadedPerFrame;

    /// <summary>
    /// Frames without a new copy begun, once the art that play has asked for ahead is ready, before what it will not
    /// draw is given back: by then the screen that the request was made behind has gone.
    /// </summary>
    private const int QuietFramesBeforeSettling = 60;

    private readonly GraphicsDevice device;
    private readonly Rasteriser rasteriser;
    private readonly Atlas atlas;
    private readonly Dictionary<Picture, Copy?[]> copies = [];
    private readonly List<Copy> awaited = [];
    private readonly List<Copy> large = [];
    private readonly List<Copy> ahead = [];
    private readonly ConcurrentQueue<Copy> finished = new();
    private readonly Queue<Copy> waiting = new();
    private readonly CancellationTokenSource disposal = new();
    private readonly TaskFactory background;
    private readonly Action<string>? begun;
    private Copy?[] copyOfQuad = [];
    private int prefetched;
    private long inFlight;
    private int settledRequest;
    private int trimmedRequest;
    private int readyStart;
    private long lastBegun;

    // Copies begun and not yet uploaded, wherever they are rasterised.
    private int unfinished;
    private int aheadRequest;
    private int aheadStart;
    private int aheadQuads;
    private long frame;

    /// <param name="begun">Hears each copy that is begun, by its picture's path and level of detail.</param>
    public PictureTextures(
        GraphicsDevice device,
        Rasteriser rasteriser,
        float pixelsPerUnit,
        Action<string>? begun = null
    )
    {
        this.begun = begun;
        (this.device, this.rasteriser, PixelsPerUnit) = (device, rasteriser, pixelsPerUnit);
        atlas = new Atlas(device);
        using (var white = Raster.Solid(uint.MaxValue))
            White = atlas.Add(white);
        var workers = new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            Math.Max(1, Environment.ProcessorCount / 2)
        );
        background = new TaskFactory(disposal.Token, default, default, workers.ConcurrentScheduler);
    }

    public float PixelsPerUnit { get; }

    /// <summary>What plain colour is drawn with.</summary>
    public Region White { get; }

    public ArtCounts Counts { get; private set; }

    /// <summary>
    /// Starts on the pictures that these quads show, at the detail that they show them at, ahead of any other: the
    /// first frame waits for them.
    /// </summary>
    public void Prefetch(ReadOnlySpan<Quad> shown)
    {
        foreach (ref readonly var quad in shown)
        {
            if (quad.Picture is { } picture)
                Request(picture, DetailLevel.For(quad, picture, PixelsPerUnit));
        }
    }

    /// <summary>
    /// Starts on the pictures that were loaded since the last call and have no copy yet: one that has been shown or
    /// asked for ahead has the detail that it is shown at.
    /// </summary>
    public void Prefetch(IReadOnlyList<Picture> loaded)
    {
        for (; prefetched < loaded.Count; prefetched++)
        {
            if (!copies.ContainsKey(loaded[prefetched]))
                Request(loaded[prefetched], 0);
        }
    }

    /// <summary>
    /// Gets the pictures of a request for what is coming at the detail that its quads show them at, and keeps them
    /// until the next request. Returns whether all are uploaded, and with them every picture begun so far: the game's
    /// loaded pictures are rasterised and uploaded behind the frames, which would otherwise go on into the fight.
    /// </summary>
    /// <param name="request">Tells a new request from the one under way.</param>
    /// <param name="start">Tells a request that replaces the earlier ones from one that adds to them.</param>
    /// <param name="now">Rasterises and uploads them all before returning instead of in the background.</param>
    public bool Ahead(ReadOnlySpan<Quad> shown, int request, int start, bool now)
    {
        if (start != aheadStart || shown.Length < aheadQuads)
        {
            aheadStart = start;
            aheadQuads = 0;
            ahead.ForEach(copy => copy.IsKept = false);
            ahead.Clear();
            // What came before (the start, the last fight) has left its code mapped; the loading's own goes later.
            // Here, on the loading's frame, since a busy computer could hold a thread of its own back into play.
            Platform.MappedFiles.LetGo();
        }
        if (request != aheadRequest)
        {
            aheadRequest = request;
            foreach (ref readonly var quad in shown[aheadQuads..])
            {
                if (quad.Picture is not { } picture)
                    continue;
                // Every coarser level too: what is shown shrinks far more often than it grows (pickups drawn in, sparks
                // dying away, wrecks falling), and those levels together cost a third of the pixels of this one.
                var finest = DetailLevel.For(quad, picture, PixelsPerUnit, DetailLevel.AheadSlack);
                var coarsest = DetailLevel.FollowsSize(quad, picture) ? DetailLevel.Coarsest : finest;
                for (var level = finest; level >= coarsest; level--)
                {
                    var copy = Request(picture, level);
                    if (!copy.IsKept)
                        ahead.Add(copy);
                    copy.IsKept = true;
                }
            }
            aheadQuads = shown.Length;
        }
        if (now)
        {
            Parallel.ForEach(ahead, copy => copy.Rasterise());
            ahead.ForEach(copy => Counts = Counts with { PixelsUploaded = Counts.PixelsUploaded + Upload(copy) });
        }
        var isReady = ahead.TrueForAll(copy => copy.Region is not null) && (now || unfinished == 0);
        // The rasterising is over, and with it the small blocks of its threads, which the C library would keep.
        if (isReady && trimmedRequest != request)
        {
            trimmedRequest = request;
            Platform.NativeHeap.GiveBack();
            // The loading's reading and rasterising is over too; what play runs comes back as it is run.
            if (readyStart != aheadStart)
            {
                readyStart = aheadStart;
                Platform.MappedFiles.LetGo();
            }
        }
        return isReady;
    }

    /// <summary>Gets a texture ready for every quad.</summary>
    /// <param name="exact">Waits for the right level of detail instead of making do with another meanwhile.</param>
    public void Prepare(ReadOnlySpan<Quad> quads, bool exact)
    {
        frame++;
        var pixels = 0;
        while (pixels < PixelsUploadedPerFrame && finished.TryDequeue(out var copy))
        {
            inFlight -= copy.Estimate;
            pixels += Upload(copy);
        }
        Counts = Counts with { PixelsUploaded = Counts.PixelsUploaded + pixels };
        StartWaiting();
        if (
            settledRequest != aheadRequest
            && frame - lastBegun > QuietFramesBeforeSettling
            && unfinished == 0
            && ahead.TrueForAll(copy => copy.Region is not null)
        )
        {
            settledRequest = aheadRequest;
            Settle();
        }

        if (copyOfQuad.Length < quads.Length)
            copyOfQuad = new Copy[quads.Length * 2];
        for (var i = 0; i < quads.Length; i++)
            copyOfQuad[i] = quads[i].Picture is { } picture ? Choose(quads[i], picture, exact) : null;

        if (awaited.Count > 0)
        {
            Counts = Counts with { FramesWaited = Counts.FramesWaited + 1 };
            FinishAwaited();
        }
        DropUnseen();
    }

    /// <summary>The texture of a quad of the last <see cref="Prepare"/>.</summary>
    public Region RegionOf(int quad) => copyOfQuad[quad]?.Region ?? White;

    public void Dispose()
    {
        disposal.Cancel();
        atlas.Dispose();
        large.ForEach(copy => copy.Region!.Texture.Dispose());
    }

    private static Copy? FinestReady(Copy?[] levels) => Array.FindLast(levels, copy => copy?.Region is not null);

    private Copy Choose(in Quad quad, Picture picture, bool exact)
    {
        var copy = Request(picture, DetailLevel.For(quad, picture, PixelsPerUnit));
        if (copy.Region is null && !exact)
            copy = FinestReady(copies[picture]) ?? copy;
        if (copy.Region is null && copy.LastSeen != frame)
            awaited.Add(copy);
        copy.LastSeen = frame;
        return copy;
    }

    private Copy Request(Picture picture, int level)
    {
        if (!copies.TryGetValue(picture, out var levels))
            copies[picture] = levels = new Copy[DetailLevel.Finest - DetailLevel.Coarsest + 1];
        return levels[level - DetailLevel.Coarsest] ??= Start(picture, level);
    }

    private Copy Start(Picture picture, int level)
    {
        var density = PixelsPerUnit * (picture.Detail ?? 1) * DetailLevel.Scale(level);
        var copy = new Copy(picture, level, () => rasteriser.Rasterise(picture, density))
        {
            LastSeen = frame - 1,
            Estimate = Math.Max(1, (long)(picture.Size.X * density) * (long)(picture.Size.Y * density)),
        };
        Counts = Counts with { Rasterised = Counts.Rasterised + 1 };
        unfinished++;
        lastBegun = frame;
        begun?.Invoke($"{picture.Path} at {level}");
        waiting.Enqueue(copy);
        StartWaiting();
        return copy;
    }

    /// <summary>Hands waiting copies to the background while the pixels rasterised ahead of the uploads allow.</summary>
    private void StartWaiting()
    {
        while (waiting.TryPeek(out var copy) && (inFlight == 0 || inFlight + copy.Estimate <= PixelsInFlight))
        {
            waiting.Dequeue();
            // A frame or a request that could not wait has rasterised it already.
            if (copy.Region is not null)
                continue;
            inFlight += copy.Estimate;
            background.StartNew(() =>
            {
                copy.Rasterise();
                finished.Enqueue(copy);
            });
        }
    }

    /// <summary>
    /// Once the art asked for ahead of play (a fight's, behind its loading screen) is in and nothing new has come for a
    /// while, lets go of the large pictures that the request did not ask for and that have not been shown meanwhile,
    /// such as the title's: the fight shows none of them. One that is shown again is rasterised again.
    /// </summary>
    private void Settle()
    {
        foreach (var copy in large.FindAll(copy => !copy.IsKept && frame - copy.LastSeen > QuietFramesBeforeSettling))
            Drop(copy);
    }

    private void FinishAwaited()
    {
        Parallel.ForEach(awaited, copy => copy.Rasterise());
        var pixels = 0L;
        foreach (var copy in awaited)
            pixels += Upload(copy);
        Counts = Counts with { PixelsUploaded = Counts.PixelsUploaded + pixels };
        awaited.Clear();
    }

    /// <summary>Returns the number of pixels that it uploaded.</summary>
    private int Upload(Copy copy)
    {
        using var raster = copy.TakeRaster();
        if (raster is null)
            return 0;
        unfinished--;
        // Downloads stay out of the atlas, which never gives room back.
        if (Atlas.Takes(raster) && copy.Picture.Source is SvgSource)
        {
            copy.Region = atlas.Add(raster);
        }
        else
        {
            copy.Region = Region.Upload(raster, new Texture2D(device, raster.Width, raster.Height), 0, 0);
            large.Add(copy);
        }
        return raster.Pixels.Length;
    }

    private void DropUnseen()
    {
        var (pixels, oldest) = (0L, (Copy?)null);
        foreach (var copy in large)
        {
            pixels += copy.Region!.Texture.Width * copy.Region.Texture.Height;
            // What was got ready for what is coming stays until the next request.
            if (!copy.IsKept && copy.LastSeen < (oldest?.LastSeen ?? frame))
                oldest = copy;
        }
        if (pixels > LargePixelBudget && oldest is not null)
            Drop(oldest);
    }

    private void Drop(Copy copy)
    {
        large.Remove(copy);
        copy.Region!.Texture.Dispose();
        copies[copy.Picture][copy.Level - DetailLevel.Coarsest] = null;
    }

    /// <summary>One picture at one level of detail. Whichever thread gets to it first rasterises it.</summary>
    private sealed class Copy(Picture picture, int level, Func<Raster> work)
    {
        private readonly Lock gate = new();
        private bool isDone;
        private Raster? raster;
        private Exception? failure;

        public Picture Picture => picture;
        public int Level => level;
        public Region? Region { get; set; }
        public long LastSeen { get; set; }

        /// <summary>Asked for ahead of play, and so never dropped.</summary>
        public bool IsKept { get; set; }

        /// <summary>About how many pixels it rasterises to.</summary>
        public long Estimate { get; init; }

        public void Rasterise()
        {
            lock (gate)
            {
                if (isDone)
                    return;
                isDone = true;
                try
                {
                    raster = work();
                }
                catch (Exception exception)
                {
                    (raster, failure) = (Raster.Solid(0), exception);
                }
            }
        }

        /// <summary>Hands the finished pixels over, once. A failure is logged here, on the game's thread.</summary>
        public Raster? TakeRaster()
        {
            var taken = Interlocked.Exchange(ref raster, null);
            if (taken is not null && failure is not null)
                Log.Error($"The picture '{picture.Path}' cannot be drawn: {failure.Message}");
            return taken;
        }
    }
}
