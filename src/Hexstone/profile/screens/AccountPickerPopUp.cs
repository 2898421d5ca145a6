using Hexstone.Backend.Auth;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;

namespace Hexstone.Profile.Screens;

/// <summary>
/// The Google account sheet: a tapped row puts its account in the e-mail box, OK answers the account in the box (a
/// known one keeps its name), the close button, the background and Cancel answer null.
/// </summary>
public sealed class AccountPickerPopUp : PopUp
{
    private Action<GoogleAccount?>? _answer;

    public IReadOnlyList<GoogleAccount> KnownAccounts { get; set; } = [];

    public InputField? EmailField { get; set; }

    public Button? OkButton { get; set; }

    public Button? CancelButton { get; set; }

    public void Ask(Action<GoogleAccount?> answer)
    {
        _answer = answer;
        OpenPopUp();
    }

    /// <summary>Puts the account of the tapped row in the e-mail box.</summary>
    public void Choose(GoogleAccount account) => EmailField?.SetTextWithoutNotify(account.Email);

    public override void ClosePopUp() => Reply(null);

    protected override void Awake()
    {
        base.Awake();
        Connect(OkButton, Confirm);
        Connect(CancelButton, () => Reply(null));
    }

    protected override void Update()
    {
        if (OkButton is not null && EmailField is not null)
        {
            OkButton.Interactable = EmailField.Text.Trim().Length > 0;
        }
    }

    private void Confirm()
    {
        var email = EmailField?.Text.Trim() ?? "";
        if (email.Length == 0)
        {
            return;
        }

        PlayClickSound();
        var known = KnownAccounts.FirstOrDefault(a => string.Equals(a.Email, email, StringComparison.OrdinalIgnoreCase));
        Reply(known ?? new GoogleAccount(email, DisplayNameOf(email)));
    }

    private void Reply(GoogleAccount? account)
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(account);
    }

    // A typed account has no profile yet: its name is the e-mail's local part, as a fresh account shows it.
    private static string DisplayNameOf(string email) => email.Split('@')[0];
}
