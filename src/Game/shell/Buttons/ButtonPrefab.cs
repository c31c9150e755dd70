namespace Game.Shell;

/// <summary>Switches a button between its two looks: green for a plain action, blue for one that plays a video.</summary>
public sealed class ButtonPrefab(Node m_goGreenNode, Node m_goBlueNode) : Component
{
    public void ShowGreenButton() => (m_goGreenNode.Active, m_goBlueNode.Active) = (true, false);

    public void ShowBlueButton() => (m_goGreenNode.Active, m_goBlueNode.Active) = (false, true);
}
