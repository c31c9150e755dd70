namespace Game.Features;

/// <summary>
/// Tells the player, once a run, that the stored progress could not be read and where the damaged files are kept; with a
/// backup profile signed in, offers to bring the progress back from it.
/// </summary>
public static class LostProgressNotice
{
    private static bool s_shown;

    public static void ShowOnce()
    {
        if (s_shown || Prefs.Lost is not [var first, ..] lost)
            return;

        s_shown = true;
        string where = $"{Path.GetDirectoryName(first)}\n{string.Join(", ", lost.Select(Path.GetFileName))}";
        string text = Loc.Format("Backup.Damaged.Text", where);
        if (VQFacebook.IsLogin())
            CommonAlertDialog.Show("Backup.Damaged.Title", $"{text}\n\n{Loc.Get("Backup.Damaged.Restore")}", Loc.Get("Download from Cloud"), FBRecoverSelectDialog.Show);
        else
            CommonAlertDialog.Show("Backup.Damaged.Title", text);
    }
}
