/*
 * Builds the bar's node tree and fills the fields that the other parts of the class work with.
 * Build makes one container of buttons for each orientation, then the offers, the tester tools and
 * the prompts over the table. BarSlide moves the first four in and out of view, while AdaptUI is
 * given the two button containers, one for each orientation. The hint animator is made last, as it
 * needs both hint buttons.
 */
using Game.CardGame.Spider;

namespace Game.Shell;

public sealed partial class GameControlBar
{
    private const string HintDefault = "HintDefault";
    private const string HintIcon = "HintIcon";

    /// <summary>
    /// P is the portrait half of a pair and L the landscape half. Both halves exist at the same
    /// time, so a change of state has to be written to both.
    /// </summary>
    private Node m_rtContainerP = null!, m_rtContainerL = null!;
    private LabelButton m_buttonSetting = null!, m_buttonSettingL = null!;
    private LabelButton m_buttonPlay = null!, m_buttonPlayL = null!;
    private LabelButton m_buttonHint = null!, m_buttonHintL = null!;
    private LabelButton m_buttonUndo = null!, m_buttonUndoL = null!;
    private LabelButton m_buttonMagic = null!, m_buttonMagicL = null!;
    private Node m_goSettingNewTag = null!, m_goSettingNewTagL = null!;
    private FlexLayout m_ControButtonsL = null!;
    private ClipPlayer m_animatorHint = null!;
    /// <summary>
    /// Used in both orientations despite its suffix. It holds only the spin and video buttons, so
    /// RefreshAdContainer can take them out of the layout without touching the flip-card button
    /// beside it.
    /// </summary>
    private Node m_AdContainerL = null!;
    private ButtonWatchVideo m_buttonVideo = null!;
    private ButtonSpin m_buttonSpin = null!;
    /// <summary>
    /// Single buttons without a twin, because their containers move with the orientation instead of
    /// being doubled. Both start hidden.
    /// </summary>
    private Button m_buttonAutoWin = null!;
    private Button m_buttonTestWin = null!;
    private Node m_goHintStep = null!;
    private Label m_textHint = null!;
    private Label m_gameID = null!;
    private BarSlide _slide = null!;

    protected override Node Build()
    {
        // The fields are assigned inside the expression, so each button is created, stored and
        // placed in one step, and the order of the arguments is the order on screen.
        m_rtContainerP = PagePlaces.Container("Portrait", EvenRow(0,
                m_buttonSetting = SettingsButton(out m_goSettingNewTag),
                m_buttonPlay = Command("play", "Play"),
                m_buttonMagic = Command("magic", "Magic"),
                m_buttonHint = Command("hint", "Hint"),
                m_buttonUndo = Command("undo", "Undo"))
            .Padded(6).AsBar().Across(Anchor.Bottom, TableRoom.ControlBarHeight));
        // The column is kept in its own field before the panel's padding and placement are applied
        // to it.
        m_ControButtonsL = Column(0,
            m_buttonSettingL = SettingsButton(out m_goSettingNewTagL),
            m_buttonPlayL = Command("play", "Play"),
            m_buttonMagicL = Command("magic", "Magic"),
            m_buttonHintL = Command("hint", "Hint"),
            m_buttonUndoL = Command("undo", "Undo"));
        m_rtContainerL = PagePlaces.Container("Landscape", m_ControButtonsL
            .Padded(6).AsBar().Wide(PagePlaces.PanelWidth).At(Anchor.TopRight, -PagePlaces.Margin, -PagePlaces.Margin));

        var offers = PagePlaces.Container("Offers", Offers());
        var tools = PagePlaces.Container("Tools", TesterTools());
        // Each vector is the side by which a container leaves: the portrait bar and the tools go
        // down, the landscape bar and the offers go right. The prompts are left out, so they stay
        // where they are when the bar slides.
        _slide = new BarSlide(
            (m_rtContainerP, -Vector2.UnitY), (m_rtContainerL, Vector2.UnitX), (offers, Vector2.UnitX), (tools, -Vector2.UnitY));
        // The bar starts out of view and waits for GameToolBarShow, whose handler slides it in.
        _slide.PutOutOfView();
        // HintAnimator reads the icons of both hint buttons, so it must run after both containers
        // are built.
        return new Node().Stretched().With(m_rtContainerP, m_rtContainerL, offers, Prompts(), tools)
            .Having(m_animatorHint = HintAnimator())
            .Having(new AdaptUI(portrait: [new(m_rtContainerP)], landscape: [new(m_rtContainerL)]));
    }

    /// <summary>
    /// The one name serves twice: "Play" becomes the text key "Bar.Play" and the node name "Play".
    /// </summary>
    private static LabelButton Command(string icon, string name) =>
        BarButton(icon, $"Bar.{name}").Named(name).AtLeast(height: 128);

    /// <summary>
    /// The badge is handed out because each bar has its own, and RefreshNewTags has to switch both.
    /// </summary>
    private static LabelButton SettingsButton(out Node newTag) =>
        Command("settings", "Settings").With(newTag = Badge(out _).Pinned(Anchor.Center, 32, 42).Scaled(0.75f).Node);

    /// <summary>Across from the page's feature buttons.</summary>
    private FlexLayout Offers() => Row(0,
        new ButtonFlipCard(OfferButton.Position.Game),
        m_AdContainerL = Row(0,
            m_buttonSpin = new ButtonSpin(OfferButton.Position.Game),
            m_buttonVideo = new ButtonWatchVideo(OfferButton.Position.Game)).Named("Rewarded").Node
    ).ByOrientation((offers, portrait) =>
    {
        (offers.Axis, offers.Gap) = portrait ? (Axis.Horizontal, 0) : (Axis.Vertical, Space.M);
        // Portrait sets the offers in the page's feature row; landscape stacks them in the lower
        // right corner.
        if (portrait)
            offers.InFeatureRow(Anchor.TopRight);
        else
            offers.At(Anchor.BottomRight, -PagePlaces.Margin, PagePlaces.Margin);
    });

    /// <summary>What appears over the foot of the table: the hint's caption, or the auto-complete button.</summary>
    private FlexLayout Prompts() => CenteredColumn(Space.S,
            m_goHintStep = CenteredRow(Space.S, Icon("hint").Colored(Palette.Gold), m_textHint = Body().Bold().OnDark())
                .Padded(new Insets(Space.L, Space.S)).On(Palette.DeepScrim, Sizes.Round)
                .Untouchable().Named("HintStep").Hidden().Node,
            m_buttonAutoWin = StyledButton(ButtonStyle.Gold, "Bar.AutoWin", "fast_forward").Named("AutoWin").Hidden())
        .ByOrientation((prompts, portrait) =>
            prompts.At(Anchor.Bottom, y: Space.L + (portrait ? TableRoom.ControlBarHeight : 0)));

    /// <summary>
    /// The offsets keep the tools clear of what else is there: they move right by the side panel's
    /// width in landscape and up by the control bar's height in portrait.
    /// </summary>
    private FlexLayout TesterTools() => Row(Space.S,
            new ButtonTest(),
            m_buttonTestWin = StyledButton(ButtonStyle.Glass, "Bar.TestWin").Compact().Named("TestWin").Hidden(),
            m_gameID = Caption().OnDark().Named("GameID"))
        .ByOrientation((tools, portrait) => tools.At(
            Anchor.BottomLeft,
            Space.S + (portrait ? 0 : TableRoom.SidePanelWidth),
            Space.S + (portrait ? TableRoom.ControlBarHeight : 0)));

    /// <summary>The bulb lights up and swells twice.</summary>
    private ClipPlayer HintAnimator()
    {
        const float seconds = 1.2f;
        // A button may have no icon, so entries can be null and Light skips them.
        Image?[] bulbs = [m_buttonHint.Icon, m_buttonHintL.Icon];
        // Glow reaches 1 at 0.3 and again at 0.9, dips to 0.2 at 0.6 and ends at 0. As the scale
        // is 1 + glow / 4, the bulb grows to 1.25, shrinks to 1.05, grows again and returns to 1.
        var pulse = new Clip(HintIcon, seconds).Track("", Light, (0, 0), (0.3f, 1), (0.6f, 0.2f), (0.9f, 1), (seconds, 0));
        // The resting clip has no length and sets glow to 0, so playing it, as CancelHint does,
        // also undoes a pulse cut off halfway.
        return new ClipPlayer(new Clip(HintDefault, 0).Track("", Light, (0, 0))).Add(pulse, then: HintDefault);

        // The node argument is ignored, because one clip has to light the bulbs of both bars.
        void Light(Node _, float glow)
        {
            foreach (var bulb in bulbs)
                bulb?.Colored(Color.Lerp(Palette.Light, Palette.Gold, glow)).Scaled(1 + glow / 4);
        }
    }
}
