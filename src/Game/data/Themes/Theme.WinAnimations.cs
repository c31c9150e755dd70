using static Game.Data.ThemeItem;

namespace Game.Data;

// Win animations are collected by winning. Any number are in use, and a new one is forced on the next win.
public sealed partial class Theme
{
    /// <summary>A last pack with more animations than this is followed by a "coming soon" one.</summary>
    private const int NearlyFullPack = 6;

    private List<ThemeItemWinAnimation>? m_winAnimations;

    /// <summary>The position of the animation that the next win plays; -1 for none.</summary>
    public int forcedWinAnimation { get => Stored.GetInt(-1); set => Stored.Set(value); }

    public List<ThemeItemWinAnimation> GetAllWinAnimations()
    {
        if (m_winAnimations == null)
        {
            // Kept before it is finished: the unlock levels are worked out from this same list.
            m_winAnimations = LoadUserItems<ThemeItemWinAnimation>(ItemType.WinAnimation, CardGame.Theme.Type.WinAnimation);
            foreach (var item in m_winAnimations)
            {
                item.price = GameDefines.S.themeWinAnimationInfo.PriceOf(item.index);
                item.unlockLevel = TaskCollectWinAni.S.GetAniUnlockLevel(item.index);
            }
            ReportOwned(m_winAnimations);
        }
        return m_winAnimations;
    }

    public int GetUnlockWinAnimationsNum() => GetAllWinAnimations().Count(IsOwned);

    public bool HasLockWinAnimationItemLeft() => GetAllWinAnimations().Exists(IsLocked);

    public bool GetWinAnimationsHasNewAvaliable() => GetAllWinAnimations().Exists(IsNew);

    /// <summary>Whether the player's coins cover the price of some locked animation.</summary>
    public bool GetWinAnimationsHasNew() => GetAllWinAnimations().Exists(x => IsLocked(x) && x.price <= DataMgr.S.player.coins);

    /// <summary>The animations in use; null when there are none.</summary>
    public List<ThemeItemWinAnimation>? GetSelectedWinAnimations()
    {
        var inUse = GetAllWinAnimations().FindAll(item => item.status is ItemStatus.Selected or ItemStatus.NewAvailable);
        return inUse.Count > 0 ? inUse : null;
    }

    /// <summary>Adds an owned animation to those in use. The result is true only when there is no item.</summary>
    public bool SetSelectedWinAnimation(ThemeItemWinAnimation? item)
    {
        if (CanChoose(item))
        {
            item.status = ItemStatus.Selected;
            ReportChange("winanimation", item.index, "change_type", "setSelect");
            Save(GetAllWinAnimations());
            Announce(ItemType.WinAnimation);
        }
        return item == null;
    }

    public void SelectAllWinAni()
    {
        ChangeAll(GetAllWinAnimations(), ItemStatus.NewAvailable, ItemStatus.Selected);
        Announce(ItemType.WinAnimation);
    }

    /// <summary>Clears every "new" mark, which takes those animations out of use.</summary>
    public void RemoveWinAnimNewTag() => RemoveNewTags(GetAllWinAnimations());

    /// <summary>Clears one "new" mark; the animation stays in use.</summary>
    public void RemoveWinAnimNewTag(int index)
    {
        if (GetAllWinAnimations().ElementAtOrDefault(index) is not { } item)
        {
            EngineLog.Warning($"There is no win animation at position {index}.");
            return;
        }
        if (IsNew(item))
        {
            item.status = ItemStatus.Selected;
        }
        Save(GetAllWinAnimations());
    }

    public ThemeItemWinAnimation? GetSpecifiedWinAnimation() => GetAllWinAnimations().ElementAtOrDefault(forcedWinAnimation);

    public void ClearSpecifiedWinAnimation() => forcedWinAnimation = -1;

    public void SyncWinAnimationData()
    {
        Table.SetSpecifiedAnimationIndex(GetSpecifiedWinAnimation()?.cardGameThemeIndex ?? -1);
        Table.SetUsingAnimationThemeIndexes([.. (GetSelectedWinAnimations() ?? []).ConvertAll(item => item.cardGameThemeIndex)]);
    }

    /// <summary>Unlocks the next animation and gives its position, or -1 when all are owned.</summary>
    public int CollectNewWinAnimation()
    {
        var items = GetAllWinAnimations();
        if (items.Find(IsLocked) is not { } item)
        {
            return -1;
        }
        item.status = ItemStatus.NewAvailable;
        Save(items);
        forcedWinAnimation = item.index;
        Announce(ItemType.WinAnimation);
        if (!HasLockWinAnimationItemLeft())
        {
            SetThemeCollectStatu(ItemType.WinAnimation, 1);
        }
        RecordWinAnimCount();
        ReportOwned(items);
        return item.index;
    }

    public void RecordWinAnimCount() => Analytics.animation_own.Value = GetUnlockWinAnimationsNum();

    /// <summary>Builds the list anew in this build's order; the player keeps as many animations as before.</summary>
    public void OnAppUpgrade()
    {
        RecordWinAnimCount();
        ClearSpecifiedWinAnimation();
        int owned = GetUnlockWinAnimationsNum();
        SetUserItemsInfo(ItemType.WinAnimation, "");
        m_winAnimations = null;
        while (GetUnlockWinAnimationsNum() < owned && HasLockWinAnimationItemLeft())
        {
            CollectNewWinAnimation();
        }
    }

    public List<WinAnimPackData> GetWinAnimPackDatas()
    {
        var packs = GetAllWinAnimations().Chunk(WinAnimPackData.Size).Select(MakePack).ToList();
        if (packs.Find(pack => pack.status == ItemStatus.Locked) is { } current)
        {
            foreach (var pack in packs)
            {
                pack.bShowUnlockLevel = pack.index == current.index + 1;
                pack.bShowUnlockPrevious = pack.index > current.index + 1;
            }
        }
        if (packs is [.., { itemCount: > NearlyFullPack }])
        {
            packs.Add(new WinAnimPackData { bComingSoon = true, index = packs.Count, status = ItemStatus.Normal });
        }
        return packs;
    }

    /// <summary>The pack of the animation unlocked last.</summary>
    public WinAnimPackData GetUnlockWinAnimPackData() =>
        GetWinAnimPackDatas()[(GetUnlockWinAnimationsNum() - 1) / WinAnimPackData.Size];

    private static WinAnimPackData MakePack(ThemeItemWinAnimation[] items, int index) => new()
    {
        index = index,
        themeItems = [.. items],
        status = items.Any(IsLocked) ? ItemStatus.Locked : ItemStatus.Normal,
        lockCount = items.Count(IsLocked),
        unlockCount = items.Count(IsOwned),
        itemCount = items.Length,
    };

    private void UnlockAllWinAnimations()
    {
        GetAllWinAnimations().ForEach(item => item.status = ItemStatus.Selected);
        SyncWinAnimationData();
        Save(GetAllWinAnimations());
        Announce(ItemType.WinAnimation);
    }
}
