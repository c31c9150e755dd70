/*
 * Lists the backgrounds, effects and card backs, tells which one of each is in use and unlocks
 * further ones by draw. Each kind's list is loaded on first use and then kept, so the queries hand
 * out the same item objects and a changed status shows in the next query. A choice passes
 * CanChoose and then goes to Choose, along with the sync method that gives the theme to the table.
 * GeneratorNewBagItem sets the status itself, then saves the list, reports the count and sends the
 * refresh message.
 */
using static Game.Data.ThemeItem;

namespace Game.Data;

// Backgrounds, effects and card backs: the three kinds that are drawn from the bag.
public sealed partial class Theme
{
    /// <summary>The kinds of the first draws: 0 a background, 1 an effect, 2 a card back.</summary>
    private static readonly int[] bagItemIndex = [0, 1, 2, 0, 1, 2, 0, 1, 2, 0, 1];

    private List<ThemeItemBackground>? m_backgrounds;
    private List<ThemeItemEffect>? m_effects;
    private List<ThemeItemCardBack>? m_cardBacks;

    /// <summary>The number of draws made.</summary>
    public int randomBagItemIndex { get => Stored.GetInRange(0); set => Stored.Set(value); }

    public List<ThemeItemBackground> GetAllBackgrounds() =>
        m_backgrounds ??= LoadBagItems<ThemeItemBackground>(ItemType.Background, CardGame.Theme.Type.TableBg);

    /// <summary>
    /// The list is a new one at each call, but it holds the kept items: editing it leaves the kept
    /// list alone, while setting an item's status does not.
    /// </summary>
    public List<ThemeItemBackground> GetAllUnLockedBackgrounds() => GetAllBackgrounds().FindAll(IsOwned);
    public List<ThemeItemBackground> GetAllLockedBackgrounds() => GetAllBackgrounds().FindAll(IsLocked);
    public ThemeItemBackground GetSelectedBackground() => InUse(GetAllBackgrounds());
    /// <summary>
    /// The table takes the theme's index, not the item's position: if the first id in this kind's
    /// orders is theme 4 of the table, the item at position 0 passes 4.
    /// </summary>
    public void SyncBackgroundData() => Table.SetUsingTableThemeIndex(GetSelectedBackground().cardGameThemeIndex);
    public bool GetBackgroundsHasNew() => GetAllBackgrounds().Exists(IsNew);
    public void RemoveBackgroundsNewTag() => RemoveNewTags(GetAllBackgrounds());

    public void SetSelectedBackground(ThemeItemBackground? item)
    {
        if (CanChoose(item))
        {
            Choose(GetAllBackgrounds(), item, "bg", SyncBackgroundData);
            // Counted from one, so the item at position 0 is reported as 1.
            Analytics.current_bg.Value = item.index + 1;
        }
    }

    public List<ThemeItemEffect> GetAllEffects() =>
        m_effects ??= LoadBagItems<ThemeItemEffect>(ItemType.Effect, CardGame.Theme.Type.TableEffect);

    public List<ThemeItemEffect> GetAllUnLockedEffects() => GetAllEffects().FindAll(IsOwned);
    public List<ThemeItemEffect> GetAllLockedEffects() => GetAllEffects().FindAll(IsLocked);
    public ThemeItemEffect GetSelectedEffect() => InUse(GetAllEffects());
    public void SyncEffectData() => Table.SetUsingEffectThemeIndex(GetSelectedEffect().cardGameThemeIndex);
    public bool GetEffectHasNew() => GetAllEffects().Exists(IsNew);
    public void RemoveEffectNewTag() => RemoveNewTags(GetAllEffects());

    public void SetSelectedEffect(ThemeItemEffect? item)
    {
        if (CanChoose(item))
        {
            Choose(GetAllEffects(), item, "effect", SyncEffectData);
        }
    }

    public List<ThemeItemCardBack> GetAllCardBacks() =>
        m_cardBacks ??= LoadBagItems<ThemeItemCardBack>(ItemType.CardBack, CardGame.Theme.Type.CardBack);

    public List<ThemeItemCardBack> GetAllUnLockedCardBacks() => GetAllCardBacks().FindAll(IsOwned);
    public List<ThemeItemCardBack> GetAllLockedCardBacks() => GetAllCardBacks().FindAll(IsLocked);
    public ThemeItemCardBack GetSelectedCardBack() => InUse(GetAllCardBacks());
    public void SyncCardBackData() => Table.SetUsingCardBackThemeIndex(GetSelectedCardBack().cardGameThemeIndex);
    public bool GetCardBackHasNew() => GetAllCardBacks().Exists(IsNew);
    public void RemoveCardBackNewTag() => RemoveNewTags(GetAllCardBacks());

    public void SetSelectedCardBack(ThemeItemCardBack? item)
    {
        if (CanChoose(item))
        {
            Choose(GetAllCardBacks(), item, "cardback", SyncCardBackData);
            Analytics.current_cardback.Value = item.index + 1;
        }
    }

    /// <summary>Unlocks the next item of one kind: in turn at first, then by chance. Null when the bag is empty.</summary>
    public ThemeItem? GeneratorNewBagItem()
    {
        // The order must match the numbers in bagItemIndex, which index this array.
        IReadOnlyList<ThemeItem>[] kinds = [GetAllBackgrounds(), GetAllEffects(), GetAllCardBacks()];
        var candidates = kinds.Where(kind => kind.Any(IsLocked)).ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        // Reached only when something is locked, so an empty bag uses up no draw. Draws 0 to 10
        // follow bagItemIndex: draw 4 reads 1, an effect. If all effects are owned, or from draw
        // 11 on, chance picks among the kinds that still have a locked item.
        int draw = randomBagItemIndex++;
        var items = draw < bagItemIndex.Length && candidates.Contains(kinds[bagItemIndex[draw]])
            ? kinds[bagItemIndex[draw]]
            : candidates[Chance.Range(0, candidates.Count)];
        // It has to be the first locked item: SaveUserItems stops at the first one not owned, so a
        // later one would be missing from the stored text.
        var item = items.First(IsLocked);
        item.status = ItemStatus.NewAvailable;
        Save(items);
        ReportOwned(items);
        EventSystem.S.Send(DatasChangedMessage.RefreshTheme, -1);
        return item;
    }

    private static List<T> LoadBagItems<T>(ItemType itemType, CardGame.Theme.Type themeType) where T : ThemeItem
    {
        var items = LoadUserItems<T>(itemType, themeType);
        ReportOwned(items);
        return items;
    }

    /// <summary>
    /// Needs at least one item, as the first tells the kind. The value is a fresh total rather than
    /// an increment, so reporting both on load and after a draw counts nothing twice.
    /// </summary>
    private static void ReportOwned(IReadOnlyList<ThemeItem> items)
    {
        var property = items[0].itemType switch
        {
            ItemType.Background => Analytics.gain_background,
            ItemType.Effect => Analytics.gain_effect,
            ItemType.CardBack => Analytics.gain_cardback,
            _ => Analytics.gain_animation,
        };
        property.Value = items.Count(IsOwned);
    }
}
