/*
 * Registers the bag dialogs under their names, with functions that run when a screen is asked for
 * and not at registration. Theme data is therefore read as it stands at that moment.
 */
namespace Game.Shell;

public sealed partial class GameDefines
{
    /// <summary>The theme bag, and the collections in it.</summary>
    private void AddBagScreens()
    {
        // Both names use one class and differ in the bag type, so the constructor call is given in
        // place of a type argument.
        Add(UIDialogName.BagDialog, () => new BagDialog(BagDialog.eBagType.HOME));
        Add(UIDialogName.InGameBagDialog, () => new BagDialog(BagDialog.eBagType.GAME));
        Add<BagCardFaceDialog>(UIDialogName.BagCardFaceDialog, () => BagCardFaceDialog.Show(Face()));
        Add<CardFaceNewCommingPanel>(UIDialogName.CardFaceNewCardCommingDialog,
            () => CardFaceNewCommingPanel.Show(Face().cardGameTheme, cardNo: 24, Vector3.Zero, null));
        // Index 1 takes the second win animation, so the list must hold at least two.
        Add<UI_B.WinAniDisplayDialog>(UIDialogName.WinAnimDisplayDialog,
            () => UI_B.WinAniDisplayDialog.Show(DataMgr.S.theme.GetAllWinAnimations()[1]));
        Add<FirstGainAniDialog>(UIDialogName.FirstGainAniDialog, () => FirstGainAniDialog.Show(() => { }));
        // The assignment is also the argument: it stores the index of the last unlocked animation
        // in the task, then passes it on. Five unlocked give index 4.
        Add<AniCollectionDialog>(UIDialogName.AniCollectDialog, () => AniCollectionDialog.Show(
            TaskCollectWinAni.S.unlockWinAnimationIndex = DataMgr.S.theme.GetUnlockWinAnimationsNum() - 1, () => { }));

        static ThemeItemCardFace Face() => DataMgr.S.theme.GetSelectedCardFace();
    }
}
