/*
 * Raises the table's lower items by the banner's height. Offsets start from the positions
 * InitOriginalPositions records, so it has to run before UpdateUi, and repeated updates replace
 * each other instead of adding up.
 */
using System.Numerics;
using Tresk.Engine.Nodes;
using Tresk.Game.App.Ads;

namespace common.ad;

/// <summary>On the table: lifts the user's seat, the user's hand with it, and the toast's resting place.</summary>
public sealed class UpdateQuillUiForBanner : AbstractUpdateUiForBanner
{
    public Node rtUserSeat;
    public Node tfUserHand;
    public PositionSlot? toastBottom;

    private Vector2 _seatPosition;
    private Vector2 _toastBottomPosition;

    public UpdateQuillUiForBanner(Node userSeat, Node userHand, PositionSlot? toast, BannerAdManager banner) : base(banner)
    {
        rtUserSeat = userSeat;
        tfUserHand = userHand;
        toastBottom = toast;
    }

    public override void InitOriginalPositions()
    {
        _seatPosition = rtUserSeat.AnchoredPosition;
        if (toastBottom is not null) _toastBottomPosition = toastBottom.Get();
    }

    public override void UpdateUi(float adHeight)
    {
        rtUserSeat.AnchoredPosition = _seatPosition + new Vector2(0, adHeight);
        // Read after the seat has moved, so the hand lands on the seat's new place; the hand keeps
        // its own Z.
        var seat = rtUserSeat.Position;
        tfUserHand.Position = new Vector3(seat.X, seat.Y, tfUserHand.Position.Z);
        toastBottom?.Set(_toastBottomPosition + new Vector2(0, adHeight));
    }
}
