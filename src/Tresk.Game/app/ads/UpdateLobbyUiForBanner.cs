/*
 * Moves the lobby's promotion button relative to the position recorded by InitOriginalPositions.
 */
using System.Numerics;
using Tresk.Engine.Nodes;

namespace common.ad;

/// <summary>In the lobby: keeps the promotion button above the banner.</summary>
public sealed class UpdateLobbyUiForBanner : AbstractUpdateUiForBanner
{
    public Node rtPromoButton;

    private Vector2 _promoPosition;

    public UpdateLobbyUiForBanner(Node promoButton, BannerAdManager banner) : base(banner) => rtPromoButton = promoButton;

    public override void InitOriginalPositions() => _promoPosition = rtPromoButton.AnchoredPosition;

    /// <summary>
    /// The larger Y wins: with a banner height of 50, a button recorded at 20 rises to 50, while
    /// one at 80 stays.
    /// </summary>
    public override void UpdateUi(float adHeight) =>
        rtPromoButton.AnchoredPosition = new Vector2(_promoPosition.X, Math.Max(_promoPosition.Y, adHeight));
}
