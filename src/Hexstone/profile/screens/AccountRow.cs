/*
 * Rows are built once by Make and refilled by Show whenever the list reuses them for another
 * account. The data source joins the two: it asks the list for a row, passing Make as the
 * template, and shows the account at the requested index in it.
 */
using Hexstone.Backend.Auth;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;

namespace Hexstone.Profile.Screens;

/// <summary>One known account in the picker's list: the name above the e-mail, the whole row a button.</summary>
public sealed class AccountRow : ListCellView
{
    /// <summary>
    /// The list spaces its rows by this value, and the insets in Make are measured against it.
    /// </summary>
    public const float Height = 150;

    public Text? NameText { get; set; }

    public Text? EmailText { get; set; }

    public Button? Button { get; set; }

    /// <summary>A row the list sizes: it fills the list's width and the height the list gives it.</summary>
    public static AccountRow Make()
    {
        var gameObject = new GameObject(nameof(AccountRow));
        gameObject.AddComponent<RectTransform>();
        var row = gameObject.AddComponent<AccountRow>();
        var face = UiBuild.Fill(gameObject.Transform, "Face");
        // The 12 units left free at the bottom form the gap between rows, so the visible face is
        // 138 high.
        face.Stretch(0, 12, 0, 0);
        row.Button = face.GameObject.AddComponent<Button>();
        row.Button.TargetGraphic = UiBuild.Image(face, UiPalette.PanelEdge);
        var name = UiBuild.Fill(face, "Name");
        // Within the 138 of the face the name takes 66 to 130 from the bottom and the e-mail 8 to
        // 66, so they meet without overlapping. Changing Height means changing these insets too.
        name.Stretch(32, 66, 32, 8);
        row.NameText = UiBuild.Label(name, "", 44, UiPalette.BodyText, TextAnchor.MiddleLeft);
        row.NameText.Settings = row.NameText.Settings with { Bold = true, Wrap = false };
        var email = UiBuild.Fill(face, "Email");
        email.Stretch(32, 8, 32, 72);
        row.EmailText = UiBuild.Label(email, "", 36, UiPalette.Secondary, TextAnchor.MiddleLeft);
        row.EmailText.Settings = row.EmailText.Settings with { Wrap = false };
        return row;
    }

    /// <summary>
    /// Expects a row from Make; one without its texts and button would throw here.
    /// </summary>
    public void Show(GoogleAccount account, Action<GoogleAccount> chosen)
    {
        NameText!.Value = account.DisplayName;
        EmailText!.Value = account.Email;
        // A reused row still carries the listener of its previous account, and a tap would
        // otherwise choose that one as well.
        Button!.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(() => chosen(account));
    }
}

/// <summary>Feeds the known accounts to the picker's list.</summary>
public sealed class AccountRows(IReadOnlyList<GoogleAccount> accounts, Action<GoogleAccount> chosen) : IListViewDataSource
{
    private readonly Func<AccountRow> _template = AccountRow.Make;

    public int GetCellCount(RecyclingListView listView) => accounts.Count;

    public float GetCellSize(RecyclingListView listView, int dataIndex) => AccountRow.Height;

    public ListCellView GetCellView(RecyclingListView listView, int dataIndex, int cellIndex)
    {
        var row = listView.GetCellView(_template);
        row.Show(accounts[dataIndex], chosen);
        return row;
    }
}
