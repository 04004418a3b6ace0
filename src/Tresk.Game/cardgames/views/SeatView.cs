using System.Numerics;
using com.kelm.cardgames.core;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>
/// One place at the table: the anchor its hand is moved to, the participant badge, the match winner's
/// particle effect and the anchor the dealer marker moves to.
/// </summary>
public sealed class SeatView : Component, ISeatView
{
    public int seatNumber;
    public ParticipantInfoView? viewParticipantInfo;
    public ParticleEmitterNode? winEffectParticle;
    public Node? rtDealerChip;

    public int GetSeatNumber() => seatNumber;

    public void SetSeatNumber(int seat) => seatNumber = seat;

    /// <summary>
    /// Builds a seat anchored at <paramref name="position"/> under <paramref name="parent"/>, its badge
    /// at <paramref name="badgeOffset"/> and its dealer anchor at <paramref name="dealerChipOffset"/>
    /// from the anchor, the bid bubble at <paramref name="bubbleOffset"/> from the badge.
    /// </summary>
    /// <summary>
    /// For a seat whose badge stays hidden (the user's): its bid bubble and trump badge move onto the
    /// seat itself at <paramref name="offset"/> from the anchor, so they show without the badge.
    /// </summary>
    public void ShowCallsWithoutBadge(Vector2 offset)
    {
        if (viewParticipantInfo is not { } badge) return;
        foreach (var call in new[] { badge.tlCircle?.Node, badge.selectedTrump?.Parent })
        {
            if (call is null) continue;
            call.SetParent(Node);
            call.AnchoredPosition = offset;
        }
    }

    public static SeatView Build(Node parent, string name, Vector2 position, Vector2 badgeOffset, Vector2 bubbleOffset,
        Vector2 dealerChipOffset, bool isTop = false)
    {
        var root = parent.AddChild(new Node(name) { AnchoredPosition = position });
        var badge = ParticipantInfoView.Build(root, name + ".info", badgeOffset, bubbleOffset, isTop);
        var effect = root.AddChild(new ParticleEmitterNode(name + ".win", 320)
        {
            AnchoredPosition = badgeOffset,
            Rate = 90,
            Speed = 520,
            Lifetime = 1.4f,
            StartSize = 18,
            EndSize = 4,
            SortingOrder = 80,
        });
        var chip = root.AddChild(new Node(name + ".dealerChip") { AnchoredPosition = dealerChipOffset });
        return root.AddComponent(new SeatView { viewParticipantInfo = badge, winEffectParticle = effect, rtDealerChip = chip });
    }
}
