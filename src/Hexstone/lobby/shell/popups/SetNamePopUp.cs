using System.Text;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>
/// Lets the player choose a name: present, without spaces of any kind or control characters, and shorter than 16
/// bytes of UTF-8. The pop-up's text states the rule; the button stays off until the name keeps it.
/// </summary>
public sealed class SetNamePopUp : PopUp
{
    public const int MaxNameBytes = 15;

    public Button? SetNameButton { get; set; }

    public InputField? UserNameInputField { get; set; }

    public static bool IsValidName(string? name) =>
        !string.IsNullOrEmpty(name) && !name.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Encoding.UTF8.GetByteCount(name) <= MaxNameBytes;

    /// <summary>The input's change handler: the button works only for a valid name.</summary>
    public void SetName(string name)
    {
        if (SetNameButton is not null)
        {
            SetNameButton.Interactable = IsValidName(name);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(SetNameButton, Submit);
        UserNameInputField?.OnValueChanged.AddListener(SetName);
    }

    protected override void Start()
    {
        base.Start();
        if (SetNameButton is not null)
        {
            SetNameButton.Interactable = false;
        }
    }

    private void Submit()
    {
        var name = UserNameInputField?.Text ?? "";
        if (!IsValidName(name) || ManagerTable.GetLobbyUIManager()?.CheckInternet(true) != true || LobbySave.User is not { } user)
        {
            return;
        }

        SaveWrites.RunOnce("set-name", () =>
        {
            var profile = user.GetProfile();
            profile.SetCompletedSetName(true, null, false);
            profile.SetUserName(name, () =>
            {
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.SetUserName, this, name);
                ClosePopUp();
            }, false);
        }, cover: true);
    }
}
