namespace Game.Framework;

/// <summary>The kinds of pulse.</summary>
public enum HapticType
{
    Tap,
    Succeed,
    Error,
}

/// <summary>Keeps the player's haptic option, and passes pulses on to a device that can give them.</summary>
public sealed class HapticMgr : TSingleton<HapticMgr>
{
    private const string OptionKey = "HapticMgrEnable";

    private bool m_isActive;
    private bool? m_isSupported;
    private bool m_optionEnable = PlayerPrefsMgr.GetInt(OptionKey, 1) == 1;

    public bool isSupported => m_isSupported ??= ZRJni.IsHapticFeedBackSupported();

    public bool optionEnable
    {
        get => m_optionEnable;
        set
        {
            m_optionEnable = value;
            PlayerPrefsMgr.SetInt(OptionKey, value ? 1 : 0);
            PlayerPrefsMgr.Save();
        }
    }

    public void Active(bool b) => m_isActive = b;

    public void Occurre(HapticType type)
    {
        if (m_isActive && isSupported && m_optionEnable)
            ZRJni.HapticFeedBackOccurre((int)type);
    }
}
