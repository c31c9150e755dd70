namespace Game.Features;

// TODO: stands in for the real class.
public static class SettingDialog
{
    public enum SettingType { HOME, GAME }

    public static void Show(SettingType type) { }
}
