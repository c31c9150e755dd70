namespace Game.Features;

/// <summary>Opens and closes a dialog with the sound that goes with it.</summary>
internal static class SoundingDialogs
{
    public static void Open(this UIDialogName name)
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(name);
    }

    public static void Open<T>(this UIDialogName name, Action<T> fill) where T : class
    {
        SFXMgr.Basic(BasicSound.OpenDialog);
        UIMgr.S.OpenUIDialog(name, fill);
    }

    public static void Close(this UIDialogName name)
    {
        SFXMgr.Basic(BasicSound.CloseDialog);
        UIMgr.S.CloseUIDialog(name);
    }
}
