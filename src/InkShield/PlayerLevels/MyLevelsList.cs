using System.Globalization;
using InkShield.Platform.Core;
using InkShield.Platform.Storage;
using InkShield.Platform.UI;

namespace InkShield.PlayerLevels;

/// <summary>
/// The "My levels" panel's list: reads the packs afresh each time the panel opens, so a folder dropped in meanwhile
/// shows up, and shows them a page of rows at a time; an empty shelf says where packs go.
/// </summary>
public sealed class MyLevelsList : Component
{
    public MyLevelsRow[] rows = [];

    public TextLabel pageLabel = null!;

    public TextLabel emptyLabel = null!;

    public SceneObject navigation = null!;

    /// <summary>What a play button does with its level.</summary>
    public Action<PackLevel> onPlay = _ => { };

    private IReadOnlyList<MyLevelsEntry> entries = [];

    private int page;

    public int PageCount => Math.Max(1, (entries.Count + rows.Length - 1) / rows.Length);

    public IReadOnlyList<MyLevelsEntry> Entries => entries;

    public void NextPage() => ShowPage(page + 1);

    public void PreviousPage() => ShowPage(page - 1);

    protected override void OnEnable()
    {
        var shelf = PackShelf.For(Engine.Current);
        entries = MyLevelsEntry.Of(shelf.Read());
        emptyLabel.Text = entries.Count == 0 ? $"No packs yet.\nPut a pack's folder in\n{shelf.Folder}" : string.Empty;
        ShowPage(page);
    }

    private void ShowPage(int wanted)
    {
        page = Math.Clamp(wanted, 0, PageCount - 1);
        var store = Engine.Current.Service<IPreferenceStore>();
        for (var i = 0; i < rows.Length; i++)
        {
            var at = (page * rows.Length) + i;
            rows[i].SceneObject.SetActive(at < entries.Count);
            if (at < entries.Count)
            {
                rows[i].Show(entries[at], store, onPlay);
            }
        }

        navigation.SetActive(PageCount > 1);
        pageLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{page + 1} / {PageCount}");
    }
}
