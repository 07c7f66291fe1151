using Core.Managers.Audio.Library;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;

namespace Driftholm.Art;

/// <summary>The pictures and sounds the game makes in code, made before the window opens so that it packs them at once.</summary>
public sealed class GameAssets
{
    private readonly Log _log;
    private readonly Lazy<TownArt> _townArt;
    private Task<AudioLibrary>? _audioLibrary;

    public GameAssets(Log log, ArtLibrary? art = null)
    {
        _log = log;
        Art = art ?? new ArtLibrary();
        // One set of town pictures, whichever thread asks first; the others wait for it.
        _townArt = new Lazy<TownArt>(() => TownArt.Register(Art), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Pictures painted in code; the window packs them into its atlas.</summary>
    public ArtLibrary Art { get; }

    /// <summary>The town's pictures, painted into <see cref="Art"/> the first time they are needed.</summary>
    public TownArt TownArt
    {
        get
        {
            // Painting in the background registers the town itself: waiting for it first means nobody else starts to.
            Art.WaitForPainter();
            return _townArt.Value;
        }
    }

    /// <summary>Paints every picture the game shows, so that the window packs them all into its atlas at once.</summary>
    public void PaintArt()
    {
        SeaArt.Register(Art);
        _ = TownArt;
        HudArt.Gear(Art);
        HudArt.Arrow(Art);
    }

    /// <summary>Paints every picture on a worker; meanwhile pictures looked up by name wait for it (see <see cref="ArtLibrary.PaintInBackground"/>).</summary>
    public Task PaintInBackground() => Art.PaintInBackground(PaintArt);

    /// <summary>Synthesizes the game's sounds on a worker thread while the window opens.</summary>
    public void PrepareInBackground() => _audioLibrary ??= Task.Run(() => Sounds.CreateLibrary(_log));

    /// <summary>The synthesized sounds: from the worker when it was started, else made now.</summary>
    public AudioLibrary TakeAudioLibrary() => _audioLibrary is null ? Sounds.CreateLibrary(_log) : _audioLibrary.GetAwaiter().GetResult();
}
