/*
 * Keeps one background effect on screen, replacing it whenever an effect theme event arrives
 * between creation and destruction.
 */
namespace Game.CardGame;

/// <summary>Shows the effect of the effect theme in use.</summary>
public sealed class BgEffect : Component
{
    private readonly Node m_effectContainer = new("Container");

    public void ReloadTheme(EffectThemeChangedEvent change)
    {
        // Iterates over a copy, because destroying a child changes the list of children.
        foreach (var old in m_effectContainer.Children.ToList())
        {
            old.DestroyNow();
        }

        // A theme without a prefab passes null here.
        m_effectContainer.With(change.Context.effectPrefab?.Invoke());
    }

    protected override Node Build() => new Node().Stretched().With(m_effectContainer.Stretched());

    protected override void OnCreated() => EventBus.S.Subscribe<EffectThemeChangedEvent>(ReloadTheme);

    protected override void OnDestroyed() => EventBus.S.Unsubscribe<EffectThemeChangedEvent>(ReloadTheme);
}
