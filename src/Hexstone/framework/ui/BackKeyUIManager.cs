using Hexstone.Engine;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.Framework.Ui;

/// <summary>A scene interface manager whose back key closes the latest pop-up, or asks whether to quit when none is open.</summary>
public sealed class BackKeyUIManager : UIManager
{
    protected override void Update()
    {
        if (Input.BackPressed && !CloseTopPopUpByBackKey())
        {
            OpenPopUp<GameQuitPopUp>();
        }
    }
}
