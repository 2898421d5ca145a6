using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.OutGame;

/// <summary>Builds the lobby tutorial's layer: its touch cover and the manager that decides what it shows.</summary>
public static class LobbyTutorialBuilder
{
    public static TutorialManager Build(RectTransform layer)
    {
        var holder = new GameObject(nameof(TutorialManager), layer);
        holder.SetActive(false);
        var manager = holder.AddComponent<TutorialManager>();
        var cover = UiBuild.Fill(layer, "TouchCover");
        UiBuild.Image(cover, Color.White.WithAlpha(0f));
        cover.GameObject.SetActive(false);
        manager.TouchCover = cover.GameObject;
        holder.SetActive(true);
        return manager;
    }
}
