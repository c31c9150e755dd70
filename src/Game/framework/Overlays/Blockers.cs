namespace Game.Framework;

/// <summary>An invisible sheet that takes every click. Each show needs its hide, but the first hide drops the callback.</summary>
public abstract class InputBlocker : Component, IClickHandler
{
    private Action? m_clickedCallback;

    public void OnClick(PointerEvent pointer) => m_clickedCallback?.Invoke();

    protected static void Open(UIGlobalControlName name, Action? clickCallback) =>
        UIMgr.S.OpenGlobalControl<InputBlocker>(name)?.m_clickedCallback = clickCallback;

    protected static void Close(UIGlobalControlName name)
    {
        UIMgr.S.GetOpenedGlobalControl(name)?.Require<InputBlocker>().m_clickedCallback = null;
        UIMgr.S.CloseGlobalControl(name);
    }

    protected override Node Build() => new Node().Having(new HitArea()).Stretched();
}

/// <summary>The blocker of the game page, the table and the dialogs. The key only names the caller in the debug log.</summary>
public sealed class ControlBlock : InputBlocker
{
    public static void Show(string? keyStr = null, Action? clickCallback = null)
    {
        DebugUtil.Log("===== ControlBlock.Show ===== keyStr = " + keyStr);
        Open(UIGlobalControlName.ControlBlock, clickCallback);
    }

    public static void Hide(string? keyStr = null)
    {
        DebugUtil.Log("===== ControlBlock.Hide ===== keyStr = " + keyStr);
        Close(UIGlobalControlName.ControlBlock);
    }
}

/// <summary>A second blocker, counted apart from <see cref="ControlBlock"/>.</summary>
public sealed class UIBlock : InputBlocker
{
    public static void Show(string? keyStr = null, Action? clickCallback = null)
    {
        DebugUtil.Log(keyStr);
        Open(UIGlobalControlName.UIBlock, clickCallback);
    }

    public static void Hide(string? keyStr = null)
    {
        DebugUtil.Log(keyStr);
        Close(UIGlobalControlName.UIBlock);
    }
}
