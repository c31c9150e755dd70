/*
 * Sells card faces card by card and tells the table which face each card shows. Only the face at
 * m_unlockingCardFaceIndex is for sale; its flags and the price of its next card are copied onto
 * the items by ApplyProgress, which must run again whenever that progress changes. UnlockCardFace
 * takes the coins, marks a card, moves on to the next face after the last card, and ends in
 * PublishCardFaces, which stores, syncs and announces the result.
 */
using static Game.Data.ThemeItem;
using static Game.Data.ThemeItemCardFace;

namespace Game.Data;

// Card faces are bought with coins, one card at a time; a card not yet bought shows the first face.
public sealed partial class Theme
{
    private List<ThemeItemCardFace>? m_cardFaces;

    public List<ThemeItemCardFace> GetAllCardFaces()
    {
        if (m_cardFaces == null)
        {
            // Must come first: ApplyProgress and the count of begun faces below read the progress
            // that this loads.
            LoadCurrentCardFaceUnlockedInfo();
            m_cardFaces = LoadUserItems<ThemeItemCardFace>(ItemType.CardFace, CardGame.Theme.Type.CardFace);
            ApplyProgress(m_cardFaces);

            // The progress proves what was paid for, even if the list itself was damaged.
            int facesBegun = m_unlockingCardFaceIndex + (m_unlockingCardFaceUnlockedNums > 0 ? 1 : 0);
            // With face 2 being bought and 5 of its cards owned, faces 0 to 2 count as owned; with
            // none of its cards, only 0 and 1.
            foreach (var face in m_cardFaces.Where(face => face.index < facesBegun && IsLocked(face)))
            {
                face.status = ItemStatus.Normal;
            }
        }
        return m_cardFaces;
    }

    public ThemeItemCardFace GetSelectedCardFace() => InUse(GetAllCardFaces());

    /// <summary>Whether the player's coins cover the next card.</summary>
    public bool GetCardFaceHasNew() => GetAllCardFaces().Exists(face => face.price > 0 && face.price <= DataMgr.S.player.coins);

    public void RemoveCardFaceNewTag() => RemoveNewTags(GetAllCardFaces());

    /// <summary>
    /// A face stays locked until its first card is bought, so that purchase needs forceUnlock to
    /// put it in use.
    /// </summary>
    public void SetSelectedCardFace(ThemeItemCardFace? item, bool forceUnlock = false)
    {
        if (CanChoose(item) || (forceUnlock && item is { status: ItemStatus.Locked }))
        {
            Choose(GetAllCardFaces(), item, "cardface", SyncCardFaceData);
        }
    }

    public void SyncCardFaceData()
    {
        var face = GetSelectedCardFace();
        var firstFace = GetAllCardFaces()[0];
        bool[] owned = face.unlockedDetails;
        for (int card = 0; card < CardCount; card++)
        {
            Table.SetUsingCardFaceThemeIndex(card, (owned[card] ? face : firstFace).cardGameThemeIndex);
        }
    }

    /// <summary>Buys a card of the face being bought; false only when the coins do not cover it.</summary>
    /// <param name="usingCardIndex">The card that was bought, or -1.</param>
    public bool UnlockCardFace(ThemeItemCardFace? item, out int usingCardIndex)
    {
        usingCardIndex = -1;
        // Fetched before the index is compared, since the first call loads the stored progress.
        var faces = GetAllCardFaces();
        // A null item ends here too. The result is then true although nothing was bought, so
        // callers must look at usingCardIndex.
        if (item?.index != m_unlockingCardFaceIndex)
        {
            return true;
        }
        if (DataMgr.S.player.coins < item.price)
        {
            return false;
        }

        Pay(item.price);
        // In a round, randomIndex is -1 when no card it looks at is still missing. The whole deck
        // then has one, because a completed face is replaced at once.
        usingCardIndex = randomIndex is >= 0 and var card ? card : PickFromWholeDeck();
        m_unlockingCardFaceUnlockedDetails[usingCardIndex] = true;
        // Taken before BeginFace, which clears the flags and so sets the live count back to 0.
        int cardsOwned = m_unlockingCardFaceUnlockedNums;
        if (cardsOwned == CardCount)
        {
            BeginFace(m_unlockingCardFaceIndex + 1);
        }
        // Comes before the selection, whose sync reads the flags from the item.
        ApplyProgress(faces);
        if (cardsOwned == 1)
        {
            SetSelectedCardFace(item, forceUnlock: true);
        }
        PublishCardFaces();
        return true;
    }

    /// <summary>
    /// Does not check the balance; the caller must have done so.
    /// </summary>
    private static void Pay(int price)
    {
        DataMgr.S.player.coins -= price;
        UIMgr.S.AddCoins(-price, Vector3.Zero, null, true);
        TAData.Event.Send(new TAData.Event.coin_cost { cost = price, cost_type = nameof(ECoinCostType.cardface) });
    }

    private void ApplyProgress(List<ThemeItemCardFace> faces)
    {
        foreach (var face in faces)
        {
            bool beingBought = face.index == m_unlockingCardFaceIndex;
            face.unlockedNums = beingBought ? m_unlockingCardFaceUnlockedNums : CardCount;
            face.innerUnlockedDetails = beingBought ? m_unlockingCardFaceUnlockedDetails : null;
            // A price of 0 means not for sale, hence the test for a price above 0 in
            // GetCardFaceHasNew.
            face.price = beingBought ? GameDefines.S.themeCardFaceInfo.PriceOf(face.index, face.unlockedNums) : 0;
        }
    }

    private void PublishCardFaces()
    {
        SaveCurrentCardFaceUnlockedInfo();
        Save(GetAllCardFaces());
        SyncCardFaceData();
        Announce(ItemType.CardFace);
    }

    private void UnlockAllCardFaces()
    {
        var faces = GetAllCardFaces();
        // Once every face is whole the index is at least the number of faces, so a repeated call
        // does nothing.
        if (m_unlockingCardFaceIndex < faces.Count)
        {
            ChangeAll(faces, ItemStatus.Locked, ItemStatus.Normal);
            // No face has this index, so ApplyProgress gives each one the full card count and no
            // price.
            BeginFace(faces.Count + 1);
            ApplyProgress(faces);
            PublishCardFaces();
        }
    }
}
