namespace Game.CardGame.Spider;

/// <summary>One deal of the stock. A click on it, or on where it lay, deals the next.</summary>
/// <param name="marksPlace">The piles overlap, so only the lowest shows the stock's place.</param>
public sealed class SpiderHandPile(bool marksPlace) : PileUI
{
    private readonly Image m_imageAreaIcon = new() { TakesHits = false, Enabled = marksPlace };
    private readonly PileLight m_imagePileLight = new();

    public override void ReloadTheme(IThemeDataContext context) =>
        m_imageAreaIcon.Sprite = ServiceLocator.ThemeService.GetUsingTableTheme().tableBg.areaIconHandResource;

    public void DoBlinkAnimation(float duration, Action? finished) => m_imagePileLight.Blink(duration, finished);

    public void CancelAnimation() => m_imagePileLight.Cancel();

    // The cards would take the click for themselves, so it passes through them to the pile's button.
    protected override Node Build() => new Node().Sized(CardUI.Size.X, CardUI.Size.Y).Having(new Button()).With(
        m_imageAreaIcon.Named("Area").Stretched(),
        m_rtCardsContainer.Stretched().Having(new Group { TakesHits = false }),
        m_imagePileLight);
}
