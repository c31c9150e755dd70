/*
 * Shows the mode, the difficulty and the id of the round in play, and runs the panel's buttons.
 * The round is looked up afresh through GameMgr at each use, so nothing here holds on to a
 * finished one. OnStarted publishes the panel in S and listens for game starts, and Refresh then
 * copies the round's details into the labels. The switch buttons change the label texts
 * themselves, which the next Refresh overwrites.
 */
using Game.CardGame.Spider;
using static Game.Features.TesterViews;

namespace Game.Features;

/// <summary>The debug panel that describes the round in play, and plays moves in it.</summary>
public sealed partial class DebugGameUI : Component
{
    public static DebugGameUI? S;
    public static bool bDebugMagic;

    public bool bShowFaceUp;
    public bool bAutoRun;

    private static Round? Playing => GameMgr.S.playingRound;

    /// <summary>
    /// False without a round too, since the pattern does not match null.
    /// </summary>
    private static bool CanStep => Playing is { status: not (Round.Status.Win or Round.Status.Failed or Round.Status.Autocompletable) };

    public static void Show()
    {
        // S is set once the panel has started and is not cleared when it is destroyed, so it has
        // to be checked for life and not just for null.
        if (!S.IsAlive())
            return;

        S.Node.Active = true;
        S.Node.MoveToFront();
        S.Refresh();
    }

    public void Close() => Node.Active = false;

    protected override void OnStarted()
    {
        S = this;
        txtMagicDebug.Text = bDebugMagic ? "Debug-On" : "Debug-Off";
        Refresh();
        EventSystem.S.Register(GameMessage.OnGameStart, OnGameStart);
    }

    protected override void OnDestroyed() => EventSystem.S.UnRegister(GameMessage.OnGameStart, OnGameStart);

    private static void ReplacePage() => UIMgr.S.ReplaceUIPage(UIPageName.GamePage);

    private static void PlayGenerated()
    {
        EngineLog.Info("===== PlayGen =====");
        EngineLog.Warning("round == null");
    }

    private void OnGameStart(int key, object?[] param) => Refresh();

    private void Refresh()
    {
        txtDifficuly.Text = Playing?.GetUserExtraInfo(ExtraInfo.Source) ?? "";
        txtGameMode.Text = Playing?.GetUserExtraInfo(ExtraInfo.GameType) ?? "";
        inputGameID.Text = Playing?.GetUserExtraInfo(ExtraInfo.GameId) ?? "";
    }

    private void PlayInputSeed()
    {
        if (WholeNumber(inputGameSeed.Text) == null)
            EngineLog.Error("btnPlayInputSeed failed inputGameSeed.text = " + inputGameSeed.Text);

        EngineLog.Warning("round == null");
        ReplacePage();
    }

    private void LogGameSeed()
    {
        if (WholeNumber(inputGameID.Text) is { } seed)
            EngineLog.Info($"btnPlayGameSeed gameSeed = {seed}");
    }

    private void ToggleAutoRun()
    {
        bAutoRun = !bAutoRun;
        DataMgr.S.settings.animationSpeed = (int)CardGame.Setting.AnimationSpeed.Fast;
    }

    private void PlayOneStep()
    {
        // A step that was played ends the method here. Otherwise auto run is switched off, and the
        // log gives the reason: no round, no step found, or a status that allows none.
        if (CanStep && Playing?.PlayOneStep() != null)
            return;

        bAutoRun = false;
        DebugUtil.Log("PlayOneStep " + (Playing == null ? "GameMgr.S.playingRound == null"
            : CanStep ? "step == null"
            : $"GameMgr.S.playingRound.status = {Playing.status}"));
    }

    /// <summary>
    /// Steps through the suits by the label's own text: 2suit, 3suit, 4suit, 1suit and round again.
    /// An empty or unknown text goes to 2suit.
    /// </summary>
    private void SwitchGameMode() =>
        txtGameMode.Text = txtGameMode.Text switch { "2suit" => "3suit", "3suit" => "4suit", "4suit" => "1suit", _ => "2suit" };

    private void SwitchDifficulty()
    {
        string text = txtDifficuly.Text;
        // The cycle is Easy, Standard, NewPlayer, Easy. Hard and Expert also lead to Easy, while
        // an unknown text, such as the empty one shown without a round, is logged and becomes
        // Standard.
        if (text.Equals("NewPlayer", StringComparison.OrdinalIgnoreCase) || text is "Hard" or "Expert")
        {
            txtDifficuly.Text = "Easy";
            return;
        }

        if (text is not ("Easy" or "Standard"))
            EngineLog.Info($"'{text}' is not a difficulty.");

        txtDifficuly.Text = text == "Standard" ? "NewPlayer" : "Standard";
    }
}
