namespace Game.Framework;

/// <summary>A title, a text and one button. Only that button calls back; the closing control does not.</summary>
public abstract class Alert : Component
{
    private const string UsualDoneTerm = "Alert.OK";

    private readonly Label m_textContent = Body().Named("Message");
    private readonly LabelButton m_buttonDone = PrimaryButton(UsualDoneTerm).Named("Done");
    private Label m_textTitle = new();
    private Button? m_buttonClose;
    private Action? m_clickDoneCallBack;

    /// <summary>Whether the template has a closing control.</summary>
    protected abstract bool CanBeDismissed { get; }

    /// <summary>The title is a term; the content and the button's text are shown as they are given.</summary>
    public void SetData(string? titleText, string contentText, string? doneButtonText, Action? doneCallBack, bool bHideClose)
    {
        m_clickDoneCallBack = doneCallBack;
        m_textTitle.Text = string.IsNullOrEmpty(titleText) ? "" : Loc.Get(titleText);
        m_textContent.Text = contentText;
        m_buttonDone.Caption.Text = string.IsNullOrEmpty(doneButtonText) ? Loc.Get(UsualDoneTerm) : doneButtonText;
        m_buttonClose?.Node.Active = !bHideClose;
    }

    protected static string CoinsRewardText(int coins) => Loc.Format("Alert.CoinsReward", coins);

    protected abstract void Close();

    protected override Node Build()
    {
        IElement[] content = [Scrolling(Column(0, m_textContent).Padded(new Insets(Space.S, Space.L))), m_buttonDone];
        var frame = CanBeDismissed ? DialogFrame(null, out m_buttonClose, content) : DialogFrame(null, content);
        m_textTitle = frame.Title;
        return frame.Widths(840, 840);
    }

    protected override void OnCreated()
    {
        m_buttonDone.Clicked += OnDone;
        m_buttonClose?.Clicked += OnClose;
    }

    private void OnClose()
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        Close();
    }

    private void OnDone()
    {
        var done = m_clickDoneCallBack;
        SFXMgr.Basic(BasicSound.Tap);
        Close();
        done?.Invoke();
    }
}
