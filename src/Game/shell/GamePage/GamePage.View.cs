/*
 * Builds the node tree of the page and fills the fields that the rest of the class uses from
 * OnStarted on. FixBanner sits on the node that holds the two bars and the feature row; the goal
 * box and the top bar lie outside it.
 */
namespace Game.Shell;

public sealed partial class GamePage
{
    /// <summary>
    /// LockControls switches TakesHits off here, which stops input to the whole feature row in one
    /// place.
    /// </summary>
    private readonly Group _featureInput = new();

    private GameStatusBar m_gameStatusBar = null!;
    private GameControlBar m_gameControlBar = null!;
    private Node _features = null!;
    private TopBar _topBar = null!;

    protected override Node Build() => new Node().Stretched().With(
        new Node("AboveBanner").Stretched().Having(new FixBanner()).With(
            m_gameStatusBar = new GameStatusBar(),
            m_gameControlBar = new GameControlBar(),
            _features = Features().Having(_featureInput).Node),
        new GameGoalBox(),
        _topBar = new TopBar { bDialog = false });

    /// <summary>These stay while the bars slide, because rewards fly to them from open dialogs.</summary>
    private static FlexLayout Features() => Row(0,
        new ButtonMode(),
        new ButtonDaily(),
        new ButtonChallenge(),
        new ButtonTheme()
    ).Named("Features").ByOrientation(PagePlaces.PlaceFeatures);
}
