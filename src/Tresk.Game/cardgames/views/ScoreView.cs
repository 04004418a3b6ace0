using System.Globalization;
using System.Numerics;
using com.kelm.cardgames.core;
using common.ui;
using Tresk.Engine.Logging;
using Tresk.Engine.Nodes;
using Tresk.Engine.Tweens;

namespace com.kelm.cardgames.views;

/// <summary>
/// The scoreboard popup: one row per game with each team's score, the totals, the match length and
/// the buttons that close it or, once the match is over, lead home or start again. Buttons come in
/// with a delayed pop (<see cref="ShowCloseButton"/>, <see cref="ShowGameOverButton"/>) and take no
/// clicks while they grow.
/// </summary>
public sealed partial class ScoreView : BasePopupView, IScoreView
{
    public const string GAME_LENGTH_FORMAT = "Game length: {0}";

    private static readonly System.Text.CompositeFormat GameLengthFormat = System.Text.CompositeFormat.Parse(GAME_LENGTH_FORMAT);

    public RowView? goRowTemplate;
    public Node? trRowContainer;
    public TextNode? txtTitle;
    public TextNode? txtGameLength;

    /// <summary>One line on why the last game stopped before its ninth trick; empty otherwise.</summary>
    public TextNode? txtGameEnd;

    /// <summary>Both teams' totals after each game, shown once the match is over.</summary>
    public MatchChartView? chart;
    public RowView? rvColumnHead;
    public RowView? rvFinalScore;
    public List<RowView> rvScoreRows = new();
    public Node? gameOverLabel;
    public ButtonNode? btnClose;
    public ButtonNode? btnHome;
    public ButtonNode? btnPlayAgain;
    public ScrollAreaNode? scrollRect;

    /// <summary>False at a replay: playing its record again is not a new match, so the match ends on Home alone.</summary>
    public bool isPlayAgainOffered = true;
    public float showTime = 0.5f;
    public float hideTime = 0.25f;
    public bool isPrintRound;
    public string format1 = "D2";
    public string ZER0 = "00";
    public Vector3 buttonStartScale = new(0.25f, 0.25f, 0.25f);
    public Rgba buttonStartColor = new(1, 1, 1, 0);
    public float buttonShowTime = 0.15f;
    public float buttonShowDelay = 1.5f;
    public float buttonOutBackOvershoot = 1.5f;

    public event Action? CloseClicked;

    public event Action? HomeClicked;

    public event Action? PlayAgainClicked;

    bool IScoreView.IsVisible => IsVisible();

    public RowView? ColumnHeadView => rvColumnHead;

    public RowView? FinalScoreView => rvFinalScore;

    public int RowCount => rvScoreRows.Count;

    protected override void OnAttached()
    {
        btnClose?.OnClick.AddListener(RaiseClose);
        btnHome?.OnClick.AddListener(RaiseHome);
        btnPlayAgain?.OnClick.AddListener(RaisePlayAgain);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        btnClose?.OnClick.RemoveListener(RaiseClose);
        btnHome?.OnClick.RemoveListener(RaiseHome);
        btnPlayAgain?.OnClick.RemoveListener(RaisePlayAgain);
    }

    private void RaiseClose() => CloseClicked?.Invoke();

    private void RaiseHome() => HomeClicked?.Invoke();

    private void RaisePlayAgain() => PlayAgainClicked?.Invoke();

    /// <summary>Forgets every round row and shows "00" in every total.</summary>
    public void ResetBeforeNewRound()
    {
        rvScoreRows.Clear();
        if (trRowContainer is not null)
            for (var i = trRowContainer.ChildCount - 1; i >= 0; i--) trRowContainer.GetChild(i).Destroy();
        LayoutRows();
        if (rvFinalScore is not null)
            for (var c = 1; c < rvFinalScore.ColumnCount; c++) rvFinalScore.SetValue(c, ZER0);
    }

    public void SetTitle(string title)
    {
        if (txtTitle is not null) txtTitle.Text = title;
    }

    /// <summary>A new round row copied from the template, appended to the list.</summary>
    public RowView? AddRow()
    {
        if (goRowTemplate is null || trRowContainer is null) return null;
        var row = goRowTemplate.CopyInto(trRowContainer, "round" + (rvScoreRows.Count + 1), Vector2.Zero);
        rvScoreRows.Add(row);
        LayoutRows();
        return row;
    }

    public RowView? GetRow(int row)
    {
        if (row < 0 || row >= rvScoreRows.Count)
        {
            Log.Write("Row index out of bound");
            return null;
        }
        return rvScoreRows[row];
    }

    public void RemoveRow(RowView row)
    {
        if (!rvScoreRows.Remove(row)) return;
        row.Node.Destroy();
        LayoutRows();
    }

    /// <summary>
    /// Adds and shows a row headed by the round number (01, 02, … unless printed plainly) and, when
    /// given, the game's bid (<paramref name="bid"/>, e.g. "Right 6 ♥"), with every bid of the game
    /// (<paramref name="bids"/>) in a small line under it.
    /// </summary>
    public RowView? AddScores(int round, IReadOnlyList<float> scores, string bid = "", string bids = "")
    {
        var row = AddRow();
        if (row is null) return null;
        var number = isPrintRound ? round.ToString(CultureInfo.InvariantCulture) : round.ToString(format1, CultureInfo.InvariantCulture);
        // "Right 6 ♥ forced": the bidder, the bid with its suit, and any note, each in its own column.
        var words = bid.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        row.SetHead(words.Length < 3 ? [number, bid] : [number, words[0], words[1] + " " + words[2], .. words.Skip(3)]);
        row.SetValues(scores);
        if (bids.Length > 0)
        {
            row.SetNote(bids);
            LayoutRows();
        }
        row.Node.SetActive(true);
        return row;
    }

    public void SetFinalScores(IReadOnlyList<float> scores) => rvFinalScore?.SetValues(scores);

    public void SetGameEndNote(string note)
    {
        if (txtGameEnd is not null) txtGameEnd.Text = note;
    }

    public string GameEndNote => txtGameEnd?.Text ?? "";

    public void SetGameLength(int length)
    {
        if (txtGameLength is not null) txtGameLength.Text = string.Format(CultureInfo.InvariantCulture, GameLengthFormat, length);
    }

    /// <summary>Opens the popup with the list scrolled to its latest rows.</summary>
    public void Show()
    {
        Open();
        if (scrollRect is not null) scrollRect.NormalizedPosition = Vector2.Zero;
    }

    public void SetGameOverLabelVisible(bool visible) => gameOverLabel?.SetActive(visible);

    public void SetHomeButtonVisible(bool visible) => btnHome?.SetActive(visible);

    public void SetPlayAgainButtonVisible(bool visible) => btnPlayAgain?.SetActive(visible);

    public void SetCloseButtonVisible(bool visible) => btnClose?.SetActive(visible);

    public bool IsHomeOrPlayAgainShowing => btnHome is { ActiveSelf: true } || btnPlayAgain is { ActiveSelf: true };

    /// <summary>The close button pops in after <see cref="buttonShowDelay"/>, taking no clicks while it grows.</summary>
    public void ShowCloseButton()
    {
        if (btnClose is null) return;
        PlayEntrance(btnClose);
    }

    /// <summary>The home and play-again buttons pop in together after <see cref="buttonShowDelay"/>.</summary>
    public void ShowGameOverButton()
    {
        var buttons = new List<ButtonNode>(2);
        if (btnHome is not null)
        {
            buttons.Add(btnHome);
            // Alone, Home takes the middle and the keyboard's first focus.
            btnHome.AnchoredPosition = new Vector2(isPlayAgainOffered ? HomeBesidePlayAgainX : 0, btnHome.AnchoredPosition.Y);
            btnHome.IsDefaultFocus = !isPlayAgainOffered;
        }
        if (btnPlayAgain is not null && isPlayAgainOffered) buttons.Add(btnPlayAgain);
        if (buttons.Count > 0) PlayEntrance(buttons.ToArray());
    }

    private void PlayEntrance(params ButtonNode[] buttons)
    {
        foreach (var b in buttons)
        {
            b.KillTweens();
            b.SetActive(true);
            b.LocalScale = buttonStartScale;
            b.Alpha = buttonStartColor.A;
            // Unseen during the delay, so it takes no clicks until its entrance has played.
            b.Interactable = false;
        }
        var runner = NodeTweens.RunnerOf(buttons[0]);
        var seq = runner.Sequence(buttons[0]);
        for (var i = 0; i < buttons.Length; i++)
        {
            var grow = runner.Scale(buttons[i], Vector3.One, Seconds.Of(buttonShowTime)).SetEase(Ease.OutBack, buttonOutBackOvershoot);
            if (i == 0) seq.Append(grow);
            else seq.Join(grow);
        }
        foreach (var b in buttons) seq.Join(runner.Fade(b, 1, Seconds.Of(buttonShowTime)).SetEase(Ease.Linear));
        seq.SetDelay(Seconds.Of(buttonShowDelay))
            .OnStart(() => SetInteractable(buttons, false))
            .OnComplete(() => SetInteractable(buttons, true));
    }

    private static void SetInteractable(ButtonNode[] buttons, bool interactable)
    {
        foreach (var b in buttons) b.Interactable = interactable;
    }
}
