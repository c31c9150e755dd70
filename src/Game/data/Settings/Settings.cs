namespace Game.Data;

/// <summary>The player's options. Those that concern the table are handed on to it as they change.</summary>
public sealed class Settings : DataMgr.GameData
{
    private static readonly StoredFields Stored = new("Setting_");

    /// <summary>0 slow, 1 normal, 2 fast.</summary>
    public int animationSpeed
    {
        get => Stored.GetInRange(0, 2, fallback: 1);
        set
        {
            Stored.Set(value);
            Table.animationSpeed = (CardGame.Setting.AnimationSpeed)value;
        }
    }

    public AdaptMgr.Type adaptMode
    {
        get => (AdaptMgr.Type)Stored.GetInRange(0, 2, fallback: (int)AdaptMgr.Type.Auto);
        set => Stored.Set((int)value);
    }

    /// <summary>The suit mode: 0 to 3 for one to four suits.</summary>
    public int suit { get => Stored.GetInRange(0, 3); set => Stored.Set(value); }

    /// <summary>The daily-challenge status bar is shown.</summary>
    public bool challengeStatus { get => Stored.GetFlag(); set => Stored.Set(value); }

    /// <summary>Large cards. The first read decides by the kind of device.</summary>
    public bool fontSize
    {
        get
        {
            if (!Stored.Has())
            {
                Stored.Set(!VQAd.DeviceIsTablet());
            }
            return Stored.GetFlag(true);
        }
        set
        {
            Stored.Set(value);
            Table.cardSize = value ? CardGame.Setting.CardSize.Large : CardGame.Setting.CardSize.Medium;
        }
    }

    /// <summary>The right-handed layout.</summary>
    public bool handMode
    {
        get => Stored.GetFlag(true);
        set
        {
            Stored.Set(value);
            Table.hand = value ? CardGame.Setting.Hand.Right : CardGame.Setting.Hand.Left;
        }
    }

    public bool autoHint { get => Stored.GetFlag(true); set => Stored.Set(value); }
    public bool sound { get => Stored.GetFlag(true); set => Stored.Set(value); }
    public bool hapticFeedback { get => Stored.GetFlag(); set => Stored.Set(value); }

    /// <summary>The settings button wears its "new" badge.</summary>
    public bool settingNewTag { get => Stored.GetFlag(true); set => Stored.Set(value); }

    /// <summary>The screen is closer to a square than 2:3.</summary>
    public bool isWideScreen
    {
        get
        {
            var size = Utils.GetCanvasSize();
            float ratio = size.X == 0 ? 2 : size.Y / size.X;
            return AdaptMgr.S.isPortrait ? ratio < 1.5f : ratio > 2f / 3;
        }
    }

    private static CardGame.Setting Table => CardGame.DataMgr.S.settings;
}
