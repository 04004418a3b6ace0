using com.kelm.ui;
using Tresk.Engine.Nodes;

namespace com.kelm.cardgames.views;

/// <summary>The parts of one place at the table, grouped.</summary>
public sealed class TableSeatPosition
{
    public string name = "";
    public Node? seatView;
    public HandView? handView;
    public PlayedSetView? playedSetView;
    public ParticipantInfoView? participantInfoView;
    public TrickWinIndicator? trickWinIndicator;
    public TextLabelView? packLabel;
}
