using System.Diagnostics;
using Tresk.Desktop.Rendering;
using Tresk.Engine.Logging;
using Tresk.Desktop.Platform;

namespace Tresk.Desktop.Art;

/// <summary>
/// Keeps the painted textures (card atlas, player pictures) ready at the scale the window needs,
/// off the start-up path: the window draws its first frames without them, and between frames this
/// loads the atlas from the cache or paints it a few cards at a time, then the pictures. With no
/// atlas yet, the cards the frames asked for are painted first and shown as soon as they are, from
/// the painting itself. When the window later needs a finer atlas (it grew, or moved to a high-DPI
/// screen) one is made the same way while the old one stays in use; so is one in the other colours
/// when the four-colour setting changes. Each arrival asks for a redraw.
/// </summary>
/// <param name="fourColour">Whether the four-colour deck is wanted now; asked on every loop turn.</param>
/// <param name="largeIndex">Whether the high-contrast faces (larger black indices) are wanted now; asked likewise.</param>
internal sealed class PaintedArt(TextureLibrary textures, Func<bool> fourColour, string? cacheDirectory, Action arrived, Func<bool>? largeIndex = null) : IFrameWork
{
    /// <summary>Logged when the player pictures are painted: the last of the art a start makes (after the cards).</summary>
    public const string PicturesPainted = "Player pictures painted";

    private readonly Stopwatch _sinceStart = Stopwatch.StartNew();

    /// <summary>Called with every complete atlas as it comes into use (the window's icon is painted from the first).</summary>
    public Action<CardAtlas>? AtlasArrived { get; set; }
    private CardAtlasPainting? _painting;
    private float _wanted;

    /// <summary>Work remains: no atlas yet, one coarser than <see cref="Want"/> asked for or in the other colours, or no player pictures.</summary>
    public bool Pending => CardsWanted || !textures.HasAvatars;

    private bool CardsWanted => textures.Cards is not { } cards || cards.IsPartial || cards.Scale < _wanted || cards.FourColour != fourColour() || cards.LargeIndex != LargeIndexWanted;

    private bool LargeIndexWanted => largeIndex?.Invoke() == true;

    /// <summary>Every painted picture the frames drew since the pictures last changed was there.</summary>
    public bool FramesComplete => !textures.MissedSinceChange;

    /// <summary>Asks for an atlas fit for <paramref name="pixelsPerUnit"/> window pixels per design unit (never a coarser one than in use).</summary>
    public void Want(float pixelsPerUnit) => _wanted = Math.Max(_wanted, CardAtlas.ScaleFor(pixelsPerUnit));

    public void Step(TimeSpan budget)
    {
        if (CardsWanted) StepCards(budget);
        else if (!textures.HasAvatars)
        {
            textures.SetAvatars(AvatarPainter.Paint());
            Log.Write($"{PicturesPainted} at {_sinceStart.Elapsed.TotalMilliseconds:F0} ms");
            arrived();
            MemoryTrim.AfterStartUp();
        }
    }

    private void StepCards(TimeSpan budget)
    {
        var scale = Math.Max(_wanted, textures.Cards is { IsPartial: false } inUse ? inUse.Scale : 0);
        var colours = fourColour();
        var large = LargeIndexWanted;
        if (_painting is not null && (_painting.Scale != scale || _painting.FourColour != colours || _painting.LargeIndex != large))
        {
            // The wish changed while painting: start over with what is wanted now.
            StopPainting();
        }

        if (_painting is null)
        {
            if (cacheDirectory is not null && CardAtlas.TryLoad(cacheDirectory, colours, scale, large) is { } cached)
            {
                Arrive(cached, "loaded from the cache");
                return;
            }

            _painting = CardAtlasPainting.Start(colours, scale, large);
            // With nothing to draw cards from yet, the painting shows its cards as they are done.
            if (textures.Cards is null) textures.SetCards(_painting.Partial);
        }

        var shown = ReferenceEquals(textures.Cards, _painting.Partial);
        if (shown)
            foreach (var cell in textures.TakeMissedCards()) _painting.PaintSoon(cell);
        var done = _painting.Step(budget, out var paintedWanted);
        if (shown && paintedWanted && !done)
        {
            textures.CardsPainted();
            arrived();
        }

        if (!done) return;
        var atlas = _painting.Finish(cacheDirectory);
        // The painting's target, which a partial atlas in use draws from, goes now: the finished atlas replaces it at once.
        Arrive(atlas, "painted");
        _painting.Dispose();
        _painting = null;
        // A repaint for a larger window comes after the pictures; its leftovers go back as well.
        if (textures.HasAvatars) MemoryTrim.AfterStartUp();
    }

    /// <summary>Drops the painting in progress, and the partial atlas drawn from it if it is in use.</summary>
    private void StopPainting()
    {
        if (_painting is null) return;
        if (ReferenceEquals(textures.Cards, _painting.Partial)) textures.SetCards(null);
        _painting.Dispose();
        _painting = null;
    }

    private void Arrive(CardAtlas atlas, string how)
    {
        textures.SetCards(atlas);
        var (w, h) = CardAtlas.SizeAt(atlas.Scale);
        Log.Write($"Card art {how} at {_sinceStart.Elapsed.TotalMilliseconds:F0} ms ({w}x{h}, scale {atlas.Scale:F2}, {(atlas.FourColour ? "four" : "two")} colours{(atlas.LargeIndex ? ", large indices" : "")})");
        AtlasArrived?.Invoke(atlas);
        arrived();
    }

    public void Dispose() => StopPainting();
}
