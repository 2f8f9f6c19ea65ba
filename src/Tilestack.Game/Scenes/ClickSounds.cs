using Sounds;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Menu.Shop;

namespace Scenes;

/// <summary>The interface click on every button of a scene; the shop's cards play it themselves.</summary>
public static class ClickSounds
{
    /// <summary>Gives each button built so far in <paramref name="builder"/>'s scene a <see cref="ButtonSound"/>; call it last in the scene's build.</summary>
    public static void AddTo(SceneBuilder builder)
    {
        foreach (var button in SceneManager.FindObjectsOfType<Button>(includeInactive: true))
        {
            var target = button.GameObject;
            if (target.Scene != builder.Scene || target.GetComponent<ButtonSound>() is not null || target.GetComponent<ShopItem>() is not null) continue;
            target.AddComponent<ButtonSound>();
        }
    }
}
