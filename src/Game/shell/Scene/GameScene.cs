using Game.CardGame.Spider;
using Game.GameService;
using EGameStart = Game.CardGame.EGameStart;
using Setting = Game.CardGame.Setting;

namespace Game.Shell;

/// <summary>The scene of the table. It resumes the saved round or deals one, and answers the requests for a new game.</summary>
public sealed class GameScene : Component
{
    public const string Name = "game";

    private const string GameTypeKey = "GameMgr_curGameType";
    private const int PlayableAdGameType = 3;

    private readonly SpiderTableCanvas m_tableUI = new();
    private readonly Node m_uiCanvas = new Node("Canvas").Having(new Canvas()).Having(new OrientatableCanvas());

    protected override Node Build() => m_uiCanvas.With(m_tableUI, new DebugMgr());

    protected override void OnCreated()
    {
        UIMgr.S.uiCanvas = m_uiCanvas;
        GameMgr.S.playingTableUI = m_tableUI;
        EventSystem.S.Register(GameMessage.StartNewGame, OnStartNewGame);
        EventSystem.S.Register(GameMessage.ResumeGame, OnResumeGame);
    }

    protected override void OnStarted()
    {
        if (GameEvents.TriggerHasSave() && !IsResumable(GameEvents.TriggerGetSavedGameInfo()))
            GameEvents.TriggerClearSave();

        ResumeOrDeal();
        UIMgr.S.PushUIPage(UIPageName.GamePage, animated: true);
        HandSettingsToTable();
        m_tableUI.animationDirector.playExternalAnimationDelegate = PlayExternalAnimation;
    }

    protected override void OnDestroyed()
    {
        EventSystem.S.UnRegister(GameMessage.StartNewGame, OnStartNewGame);
        EventSystem.S.UnRegister(GameMessage.ResumeGame, OnResumeGame);
        GameServiceLocator.Cleanup();
    }

    /// <summary>
    /// A deal that was never moved is dealt anew. A save with a malformed or foreign card never gets this far: reading it has
    /// checked every card.
    /// </summary>
    private static bool IsResumable(Round? saved) =>
        saved is not null && StepList.HasSteps(saved.userStepsSnapshot) && CheckPlayableADGameType();

    /// <summary>False when the save was left by a playable advertisement.</summary>
    private static bool CheckPlayableADGameType()
    {
        if (!PlayerPrefsMgr.HasKey(GameTypeKey))
            return true;

        if (PlayerPrefsMgr.GetInt(GameTypeKey) == PlayableAdGameType)
            return false;

        PlayerPrefsMgr.DeleteKey(GameTypeKey);
        return true;
    }

    private static void ResumeOrDeal()
    {
        if (GameMgr.S.StartGame(new ResumeGameStrategy(), EGameStart.NewDeal) == null)
            Deal();
    }

    /// <summary>An ordinary deal ends the challenge, also one whose round could not be resumed: it must not earn its medal.</summary>
    private static void Deal()
    {
        TaskDailyChallenge.S.playingChallenge = null;
        GameMgr.S.StartGame(new GradedGameStrategy(), EGameStart.NewDeal);
    }

    private static void HandSettingsToTable()
    {
        var (chosen, table) = (DataMgr.S.settings, CardGame.DataMgr.S.settings);
        table.hand = chosen.handMode ? Setting.Hand.Right : Setting.Hand.Left;
        table.cardSize = chosen.fontSize ? Setting.CardSize.Large : Setting.CardSize.Medium;
        table.animationSpeed = (Setting.AnimationSpeed)chosen.animationSpeed;
    }

    private static bool PlayExternalAnimation(string tag, Action finished, object?[]? parameters)
    {
        if (tag != AnimationTag.Magic)
            return false;

        if (parameters is [Vector3 position, ..])
            MagicWandEffect.Show(position, finished);
        else
            finished();

        return true;
    }

    private void OnStartNewGame(int key, object?[] param)
    {
        Deal();
        UIMgr.S.ReplaceUIPage(UIPageName.GamePage, animated: true);
    }

    private void OnResumeGame(int key, object?[] param)
    {
        ResumeOrDeal();
        UIMgr.S.ReplaceUIPage(UIPageName.GamePage, animated: true);
    }
}
