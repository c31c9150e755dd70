namespace Engine.UI;

/// <summary>Fades a node with everything below it, or shuts it off from the pointer.</summary>
public sealed class Group : Component
{
    public float Alpha
    {
        get;
        set => SetVisible(ref field, value);
    } = 1;

    /// <summary>When false, the controls below still take hits but do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool TakesHits
    {
        get;
        set => HitTest.SetTakesHits(ref field, value);
    } = true;

    /// <summary>The product of the alphas of all groups on and above a node.</summary>
    public static float AlphaOf(Node? node) => node is null ? 1 : (node.Group?.Alpha ?? 1) * AlphaOf(node.Parent);

    /// <summary>Whether no group on or above a node has switched its controls off.</summary>
    public static bool AllowsInput(Node? node) => node is null || (node.Group?.Interactable != false && AllowsInput(node.Parent));
}
