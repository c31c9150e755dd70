namespace Game.Shell;

/// <summary>Offers to finish a game that can no longer be lost.</summary>
public sealed class AutoCompleteNotification() : SlidingNotification(Name)
{
    private const UINotificationName Name = UINotificationName.AutoCompleteNotification;

    private Button m_buttonOK = null!, m_buttonClose = null!;
    private Action<bool>? m_closeCallback;

    /// <summary>The callback gets true when the offer is taken.</summary>
    public static void Show(Action<bool>? closeCallback) => Open<AutoCompleteNotification>(Name)?.m_closeCallback = closeCallback;

    /// <summary>With animation the offer counts as declined; without, it goes unanswered.</summary>
    public static void Hide(bool animated)
    {
        if (animated)
            Find<AutoCompleteNotification>(Name)?.Close(accepted: false);
        else
            UIMgr.S.CloseUINotification(Name);
    }

    protected override Node Build() => Panel("offers/table", "AutoComplete.Title", "AutoComplete.Text", out m_buttonClose,
        m_buttonOK = PrimaryButton("Bar.AutoWin", "fast_forward").Compact().Named("OK"));

    protected override void OnCreated()
    {
        base.OnCreated();
        m_buttonOK.Clicked += () => Close(accepted: true);
        m_buttonClose.Clicked += () => Close(accepted: false);
    }

    private void Close(bool accepted)
    {
        if (!IsAsking)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        SlideAway();
        m_closeCallback?.Invoke(accepted);
    }
}
