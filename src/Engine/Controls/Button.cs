namespace Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    public Button(Action? clicked = null) => Clicked = clicked;

    public event Action? Clicked;

    /// <summary>Does what a click does, if the button accepts input.</summary>
    public void Click()
    {
        if (AcceptsInput)
        {
            Clicked?.Invoke();
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer) => Click();
}
