using Change = Game.CardGame.Setting.Type;

namespace Game.Features;

// The choices between several values. A toggle's place in its group is its value.
public abstract partial class SettingsPanel
{
    /// <summary>How many of the suit modes may be chosen just now.</summary>
    protected abstract int OfferedSuitModes { get; }

    /// <summary>Follows every choice in a group, before it takes effect.</summary>
    protected virtual void OnChosen(ChoiceRow row)
    {
    }

    protected virtual void RefreshGameMode()
    {
        m_goFontSize.Show(Settings.fontSize ? 1 : 0);
        m_goAnimationSpeed.Show(Settings.animationSpeed);
        m_goCardOption.Offer(OfferedSuitModes);
        m_goCardOption.Show(Math.Min(Settings.suit, OfferedSuitModes - 1));
    }

    protected void OnChoice(ChoiceRow row, Action<int> apply) => row.Chosen += value =>
    {
        OnChosen(row);
        apply(value);
    };

    private void WireGameMode()
    {
        OnChoice(m_goCardOption, ChooseSuits);
        OnChoice(m_goFontSize, size =>
        {
            Settings.fontSize = size == 1;
            TellTable(Change.CardSize);
        });
        OnChoice(m_goAnimationSpeed, speed =>
        {
            Settings.animationSpeed = speed;
            TellTable(Change.AnimationSpeed);
        });
    }

    /// <summary>A round in play cannot change its suits, so the player is asked what becomes of it.</summary>
    private void ChooseSuits(int suit)
    {
        if (GameMgr.S.playingRound == null || suit == Settings.suit)
        {
            Settings.suit = suit;
            return;
        }

        InGameModeDialog.Show(confirmed =>
        {
            if (confirmed)
                Settings.suit = suit;

            RefreshGameMode();
        });
    }
}
