/*
 * Builds the race's pause canvas and publishes it as a template, which RaceScene hands to its Menu
 * component. The corner toggle drives MenuPause and then shows or hides a scrim that holds the
 * resume, restart and quit buttons. RESUME and the toggle reach that scrim through closures over
 * one shared local.
 */
using System.Numerics;
using Kerbside.Engine;
using Kerbside.Game;
using Kerbside.Game.Race;

namespace Kerbside.Content.Race;

/// <summary>The race's menu: the pause button at the top right, and the panel it opens with resume, restart and quit.</summary>
public static class RaceMenu
{
    public static readonly Template template = new("RaceMenu", Build);

    static SceneObject Build()
    {
        // Declared ahead of the widgets because the closures below capture it; the scrim's then
        // callback fills it in, and the closures read it only when a button is used.
        SceneObject panel = null!;
        MenuPause pause = null!;
        var canvas = new UiCanvas("RaceMenu") { sortingOrder = 20 };
        var root = canvas.Build();
        var menu = root.AddComponent<MainMenu>();

        var button = Theme.Node("PAUSE", root.transform);
        // Anchors and pivot all sit in the top right corner, so the negative offset moves the
        // button inward by the margin.
        button.anchorMin = button.anchorMax = button.pivot = Vector2.One;
        button.sizeDelta = new Vector2(Theme.IconButtonSize);
        button.anchoredPosition = new Vector2(-Theme.Margin, -Theme.Margin);
        var image = Theme.AddImage(button.sceneObject, Theme.Rounded, Color.white);
        var toggle = button.sceneObject.AddComponent<Toggle>();
        toggle.targetGraphic = image;
        toggle.colors = Theme.Tints(Theme.Panel);
        toggle.key = Key.Escape;
        Theme.AddIcon(button.transform, "pause", Theme.IconSize, Theme.Text);
        pause = button.sceneObject.AddComponent<MenuPause>();

        new Widget[]
        {
            new Panel("PauseScrim")
            {
                at = Place.Fill(), color = Theme.Scrim, stack = Stack.None, active = false,
                children =
                {
                    new Panel("PausePanel")
                    {
                        at = Place.Center, size = new Vector2(640, 0), fit = true, align = TextAnchor.UpperCenter,
                        children =
                        {
                            new Title("PAUSED") { align = TextAlign.Center, size = new Vector2(576, 0) },
                            new PrimaryButton("RESUME", () => { menu.Resume(); panel.SetActive(false); }) { name = "RESUME", size = new Vector2(576, Theme.ButtonHeight), key = Key.None },
                            new SecondaryButton("RESTART", menu.SceneLoad) { name = "RESTART", size = new Vector2(576, Theme.ButtonHeight) },
                            new SecondaryButton("QUIT", menu.Quit) { name = "QUIT", size = new Vector2(576, Theme.ButtonHeight) },
                        },
                    },
                },
                then = o => panel = o,
            },
        }[0].Build(root.transform);
        // The scrim fills the screen and was added after the button, so the button goes last again
        // to stay above it.
        button.transform.SetAsLastSibling();

        toggle.onValueChanged.AddListener(on =>
        {
            // The pause state is updated first, because the panel follows pause.paused and not the
            // toggle's own value.
            pause.OnMenuStatusChange();
            panel.SetActive(pause.paused);
        });
        return root;
    }
}
