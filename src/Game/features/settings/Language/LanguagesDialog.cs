/*
 * Offers the languages as a flat list of headings, languages and separators, and applies the one
 * confirmed. OnCreated fills m_cellInfos group by group, and the table then asks for count, height
 * and cell by index into that list. Select only moves the mark; nothing changes until Confirm.
 * Closing, or confirming the current language, goes through Cancel instead.
 */
using LanguageInfo = Game.Features.TaskLanguageSetting.LanguageInfo;
using LanguagesGroup = Game.Features.TaskLanguageSetting.LanguagesGroup;

namespace Game.Features;

/// <summary>The choice of language. Confirming another one starts the game again from the loading scene.</summary>
public sealed partial class LanguagesDialog : Component, UITableViewDelegate, UITableViewDataSource
{
    private readonly List<Cell> m_cellInfos = [];
    /// <summary>
    /// An index into m_cellInfos, headings and separators included; -1 means that nothing is
    /// marked.
    /// </summary>
    private int m_lastSelectedIndex = -1;
    private NoArgsCallback? m_cancelCallback;
    private NoArgsCallback? m_langChangedCallback;

    public delegate void NoArgsCallback();

    public enum CellType
    {
        GroupTitle,
        Language,
        Separator,
    }

    /// <summary>
    /// The callbacks are handed over in the opening action. One is for leaving without a change,
    /// the other for a change of language.
    /// </summary>
    public static void Show(NoArgsCallback? cancelCallback, NoArgsCallback? langChangedCallback) =>
        UIDialogName.LanguagesDialog.Open<LanguagesDialog>(
            dialog => (dialog.m_cancelCallback, dialog.m_langChangedCallback) = (cancelCallback, langChangedCallback));

    public int NumberOfCells(UITableView tableview) => m_cellInfos.Count;

    public float HeightForIndex(UITableView tableview, int index) => LanguageTableCell.HeightOf(m_cellInfos[index].type);

    public UITableViewCell CellForIndex(UITableView tableview, int index)
    {
        var row = m_cellInfos[index];
        // The type's name is the reuse identifier, so a cell comes back only for a row of the same
        // type, whose shape it already has.
        var cell = tableview.DequeueReusableCellWithIdentifier($"{row.type}") as LanguageTableCell
            ?? new LanguageTableCell(row.type) { identifier = $"{row.type}", selectedCallback = Select };
        if (row is LanguageCell { languageInfo: var language })
            cell.SetData(index, language.languageRealName, index == m_lastSelectedIndex, language.languageDefaultFontName);
        else
            cell.SetData(index, (row as GroupTitleCell)?.name, isChecker: false, fontName: null);

        return cell;
    }

    protected override void OnCreated()
    {
        AddGroup(LanguagesGroup.Current, "LanguageLabel1");
        // The current group has at most one language, which is the last cell so far: heading 0,
        // language 1, so the mark starts at 1. If the group is empty the count is 0 and the result
        // is -1.
        m_lastSelectedIndex = m_cellInfos.Count - 1;
        AddGroup(LanguagesGroup.System, "LanguageLabel2");
        AddGroup(LanguagesGroup.Other, "LanguageLabel3");
        _confirm.Clicked += Confirm;
        _close.Clicked += () =>
        {
            SFXMgr.Basic(BasicSound.CloseDialog);
            Cancel();
        };
    }

    private void AddGroup(LanguagesGroup group, string title)
    {
        // The first language is preceded by the heading, later ones by a separator. Three
        // languages thus give six cells, and an empty or missing group gives none, not even a
        // heading.
        foreach (var (i, language) in (TaskLanguageSetting.S.GetLanguagesInfo().GetValueOrDefault(group) ?? []).Index())
            m_cellInfos.AddRange(i == 0 ? new GroupTitleCell(Loc.Get(title)) : new SeparatorCell(), new LanguageCell(language));
    }

    private void Select(int index)
    {
        if (index == m_lastSelectedIndex)
            return;

        SFXMgr.Basic(BasicSound.Tap);
        m_lastSelectedIndex = index;
        // Both the row that loses the mark and the one that gains it must be drawn again.
        _table.ReloadData();
    }

    private void Confirm()
    {
        // An index of -1 yields null here and so counts as a cancel. The comparison must come
        // before SetLanguage, which would make the chosen language the current one.
        if (m_cellInfos.ElementAtOrDefault(m_lastSelectedIndex) is not LanguageCell { languageInfo: var chosen }
            || chosen == TaskLanguageSetting.S.GetCurrentLanguageInfo())
        {
            Cancel();
            return;
        }

        TaskLanguageSetting.S.SetLanguage(chosen);
        // After a change the cancel callback must no longer run.
        m_cancelCallback = null;
        Callbacks.Take(ref m_langChangedCallback)?.Invoke();
        // Needs the new language to be set already, because the code is read from Terms.
        VQCustomService.UpdateLanguage(Terms.LanguageCode);
        Scenes.Load(LoadingScene.Name);
    }

    private void Cancel()
    {
        UIMgr.S.CloseUIDialog(UIDialogName.LanguagesDialog);
        // Dropped, because leaving this way is not a change of language.
        m_langChangedCallback = null;
        Callbacks.Take(ref m_cancelCallback)?.Invoke();
    }

    private abstract record Cell(CellType type);

    private sealed record GroupTitleCell(string name) : Cell(CellType.GroupTitle);

    private sealed record LanguageCell(LanguageInfo languageInfo) : Cell(CellType.Language);

    private sealed record SeparatorCell() : Cell(CellType.Separator);
}
