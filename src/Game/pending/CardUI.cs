/*
 * Shows one card as a component, with its card data, its click and drag callbacks and a saved
 * snapshot of its place. Theme reloads and face changes pass through the virtual ReloadCard and
 * SetFaceUp, so a subclass overrides just those two.
 */
namespace Game.CardGame;

// TODO: replace by the card view.
public class CardUI : Component, Ani3D.I3DAniRenderCard
{
    public Card? cardInfo;
    public bool bWinAnim;
    public CardUIStatus? m_realUIStatus;
    public Action<CardUI>? cardDidClickedCallback;
    public Action<CardUI>? cardWillDragedCallback;
    public Action<CardUI>? cardDidDragedCallback;

    public Graphic[] allImages => [];
    public Graphic? imageDisable => null;

    public record CardUIStatus(
        Node parent, Vector3 worldPosition, Quaternion worldRotation, Vector3 localScale, int order, bool faceUp, float alphaDisable, float alpha);

    public virtual void ReloadCard() { }
    public virtual void SetFaceUp(bool faceUp) { }
    public void ReloadRenderTheme() => ReloadCard();
    public Node GetCardObj() => Node;
    public void ChangeCardFaceUp(bool faceUp) => SetFaceUp(faceUp);
    /// <summary>
    /// Place, rotation, scale and order come from the node, but face up, 0 and 1 are fixed,
    /// whichever side shows.
    /// </summary>
    public CardUIStatus GetCurrentUIStatus() => new(Node.Parent!, Node.Position, Node.Rotation, Node.LocalScale, Node.SiblingIndex, true, 0, 1);
    public void SaveCurrentUIStatus() => m_realUIStatus = GetCurrentUIStatus();
    public void RevertToRealStatus() { }
    public void CancelAnimation(bool keepStatus) { }
    /// <summary>
    /// Keeping the world placement stops the card from jumping when its parent changes.
    /// </summary>
    public void SetToParent(Node parent) => Node.SetParent(parent, keepWorld: true);
    public void UnregisterEvents() { }
    public void RemoveListener() { }
}
