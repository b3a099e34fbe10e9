using Kerbside.Engine;

namespace Kerbside.Game;

/// <summary>What the shop's entrance shows: its title, icon and description, kept together for the screen that draws them.</summary>
public sealed class ShopEnterKeeper : Component
{
    public Label? title;
    public Texture2D? shopIcon;
    public Label? descriptionLabel;
}
