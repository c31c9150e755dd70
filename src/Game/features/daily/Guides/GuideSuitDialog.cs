namespace Game.Features;

/// <summary>The three pages of <see cref="TaskGuideSuit"/>: try two suits, stay with them, and where to change them.</summary>
public sealed partial class GuideSuitDialog : Component
{
    private const int OneSuit = 0;
    private const int TwoSuits = 1;
    private const int ProgressNewDeal = 14;

    private static readonly string[] m_titleKey = ["Challenge Yourself", "ContinueOrNot", "Change any time"];
    private static readonly string[] m_contentKey = ["Change yourself detail", "continue1", "Change any time detail"];

    private Action? closeCallback;

    private static TaskGuideSuit Guide => TaskGuideSuit.S;

    /// <summary>Opens the page of the guide's step.</summary>
    public static void Open(Action? callBack) =>
        UIMgr.S.OpenUIDialog<GuideSuitDialog>(UIDialogName.GuideSuitDialog, dialog => Show(dialog, callBack));

    public static void Show(GuideSuitDialog dialog, Action? callBack)
    {
        dialog.closeCallback = callBack;
        if (Guide.step == TaskGuideSuit.Finished)
        {
            dialog.OnClose();
            return;
        }

        SFXMgr.Basic(BasicSound.OpenDialog);
        dialog.ShowPage(Math.Clamp(Guide.step, TaskGuideSuit.Suggesting, TaskGuideSuit.Closing));
    }

    public void OnClose()
    {
        Close();
        Callbacks.Take(ref closeCallback)?.Invoke();
    }

    protected override void OnStarted()
    {
        m_buttonTryNow.Clicked += TryTwoSuits;
        m_buttonNotNow.Clicked += () => Conclude(MarkSettings);
        m_buttonNo.Clicked += () => Conclude(() => DealWith(OneSuit));
        m_buttonYes.Clicked += () => Conclude(null);
        m_buttonOk.Clicked += OnClose;
    }

    private static void Close() => UIMgr.S.CloseUIDialog(UIDialogName.GuideSuitDialog);

    private static void MarkSettings()
    {
        DataMgr.S.settings.settingNewTag = true;
        EventSystem.S.Send(UICommonMessage.RefreshSettingNewTag);
    }

    private static void DealWith(int suit)
    {
        DataMgr.S.settings.suit = suit;
        EventSystem.S.Send(GameMessage.StartNewGame, -1);
        new TAData.Event.game_progress_record(ProgressNewDeal).Send();
    }

    /// <summary>The callback is dropped: the new deal brings a new page, which runs the popups anew.</summary>
    private static void TryTwoSuits()
    {
        Close();
        MarkSettings();
        DealWith(TwoSuits);

        // Only now: the round that the deal has given up must not count as the trial game.
        Guide.step = TaskGuideSuit.Trying;
    }

    /// <summary>Moves on to the closing page, and does what was chosen once that has been read.</summary>
    private void Conclude(Action? choice)
    {
        var finished = Callbacks.Take(ref closeCallback);
        Guide.step = TaskGuideSuit.Closing;
        Close();
        Open(() =>
        {
            Guide.step = TaskGuideSuit.Finished;
            choice?.Invoke();
            finished?.Invoke();
        });
    }

    private void ShowPage(int page)
    {
        m_textTitle.Bind(m_titleKey[page]);
        m_textContent.Bind(m_contentKey[page]);
        m_image.Sprite = m_sprites[page];
        m_buttonNotNow.Node.Active = m_buttonTryNow.Node.Active = page == TaskGuideSuit.Suggesting;
        m_buttonNo.Node.Active = m_buttonYes.Node.Active = page == TaskGuideSuit.Asking;
        m_buttonOk.Node.Active = page == TaskGuideSuit.Closing;
    }
}
