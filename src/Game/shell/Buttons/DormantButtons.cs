namespace Game.Shell;

/// <summary>Hides a Resume button: a saved game resumes by itself.</summary>
public sealed class ButtonResume : Component
{
    protected override void OnStarted() => Node.Active = false;
}

/// <summary>Hides an auto-complete button outside the control bar, which has its own.</summary>
public sealed class ButtonAutoComplete : Component
{
    public Vector2 m_startPosition { get; private set; }

    protected override void OnStarted() => (m_startPosition, Node.Active) = (Node.AnchoredPosition, false);
}

/// <summary>Names the main buttons of a home screen.</summary>
public sealed class HomeMainButtons : Component
{
    public Node? m_buttonPlay, m_buttonChallenge, m_buttonResume, m_buttonStarbox;
}
