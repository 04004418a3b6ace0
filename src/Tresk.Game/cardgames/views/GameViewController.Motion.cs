using com.kelm.cardgames.quill.views;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

// Reduced motion: the deal's flights, the winning card's swell and the refused card's shake give way
// to short fades or cards simply put in place. Only the movement changes; every wait stays as long.
public sealed partial class GameViewController
{
    /// <summary>The stored "Reduced motion" switch: 1 on, 0 (the default) off.</summary>
    public const string KEY_REDUCED_MOTION = "motion.reduced";

    /// <summary>Seconds of the fades that stand in for movement.</summary>
    public const double MOTION_FADE_SECONDS = 0.15;

    private const float RefusalDim = 0.45f;

    /// <summary>Read at the moment of use, so the switch acts from the next movement on.</summary>
    public bool IsMotionReduced => settings?.GetInt(KEY_REDUCED_MOTION, 0) == 1;

    /// <summary>A dealt card put straight into its hand; the user's fades in where it would have flown.</summary>
    private static void PlaceDealtCardFading(CardView? card, HandView? hand, bool isUser)
    {
        PlaceDealtCard(card, hand, isUser);
        if (card is null || hand is null || !card.CanAnimate || (!isUser && !hand.isCardVisible)) return;
        card.SetAlpha(0);
        card.FadeTo(1, MOTION_FADE_SECONDS);
    }

    /// <summary>In place of the shake: the refused card dims briefly and comes back.</summary>
    private static void Blink(CardView card)
    {
        if (!card.CanAnimate) return;
        card.SetAlpha(1);
        card.FadeTo(RefusalDim, MOTION_FADE_SECONDS / 2).SetLoops(2, LoopType.Yoyo).OnComplete(() => card.SetAlpha(1));
    }
}
