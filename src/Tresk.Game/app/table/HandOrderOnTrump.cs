using com.kelm.cardgames.core;
using com.kelm.cardgames.quill;
using Tresk.Engine.Nodes;

namespace Tresk.Game.App.Table;

/// <summary>
/// The "Hand order" setting at the table: when trump is named and the user has chosen trumps at the right end, the
/// user's hand is sorted that way, in the match's record of the hand and on screen alike (a card is played by its
/// place in the hand, so both must agree), and the cards slide to their new places. By suit keeps the dealt order.
/// </summary>
public sealed class HandOrderOnTrump : Component
{
    private readonly TableScene _table;

    public HandOrderOnTrump(TableScene table) => _table = table;

    public static HandOrderOption Stored(Tresk.Engine.Storage.ISettingsStore settings) =>
        settings.GetInt(HandOrder.KEY, (int)HandOrderOption.BySuit) == (int)HandOrderOption.TrumpsRight
            ? HandOrderOption.TrumpsRight : HandOrderOption.BySuit;

    protected override void OnStart() => _table.Controller.StateChanged += OnState;

    protected override void OnDestroy() => _table.Controller.StateChanged -= OnState;

    public override double NextWakeTime(double now) => double.PositiveInfinity;

    // The trick play starts right after trump is named, before any card is asked for.
    private void OnState(GameState state)
    {
        if (state != GameState.GS_TRICK_ROUND_STARTING || Context is not { } context) return;
        var option = Stored(context.Settings);
        if (option == HandOrderOption.BySuit) return;
        var data = _table.Controller.gameData;
        var cards = data.GetParticipantCardsInSeat(GameController.USER_SEAT);
        HandOrder.Sort(cards, option, data.trumpType);
        var hand = _table.UserHand;
        var views = hand.cardsInHand;
        var sorted = cards.Select(c => views.Find(v => v.GetRawValue() == c.rawValue)).ToList();
        // A view out of step with the match's hand is left as it is rather than half sorted.
        if (sorted.Count != views.Count || sorted.Any(v => v is null)) return;
        views.Clear();
        views.AddRange(sorted!);
        hand.UpdateActiveCards(true);
    }
}
