using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;
using Swapblade.Screens.BattleScreen;
using Swapblade.Screens.Catalogs;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu;

/// <summary>
/// Three cards, fire, lightning and ice, each with its family's three skills; the hero's element is lit. A
/// press stores the element as the profile's player type at once, and the menu shows that family's skills.
/// The name entry shows the cards with the skills' names, the status popup a compact row of them.
/// </summary>
public sealed class ElementPicker : Component
{
    public const int Families = 3;
    static readonly Color Card = Color.FromBytes(28, 32, 58);
    static readonly Color Lit = Color.FromBytes(236, 190, 92);
    static readonly Color Unlit = Color.FromBytes(70, 76, 108);

    /// <summary>The family's name stands this far under its card's top.</summary>
    const float TitleInset = 10;

    /// <summary>Each card's rim, lit for the hero's element.</summary>
    public readonly Image[] rims = new Image[Families];

    protected override bool WantsFrames => false;

    /// <summary>
    /// Adds the cards side by side, centred at <paramref name="y"/>, each <paramref name="width"/> by
    /// <paramref name="height"/>; with <paramref name="named"/> the skills' names are listed under their pictures.
    /// </summary>
    public static ElementPicker Build(Node parent, float y, float width, float height, float gap, bool named)
    {
        var row = Ui.Node(parent, "ElementPicker", 0, y, Families * width + (Families - 1) * gap, height);
        var picker = row.AddComponent<ElementPicker>();
        for (int i = 0; i < Families; i++)
        {
            int type = i + 1;
            var rim = Ui.Image(row, "Element" + type, new Vector2(width, height), null, Unlit, raycast: true);
            rim.CornerRadius = 22;
            rim.Node.AddComponent<Button>().AddListener(() => picker.Choose(type));
            rim.Node.AddComponent<ButtonLook>();
            var inner = Ui.Image(rim.Node, "Card", new Vector2(width - 10, height - 10), null, Card);
            inner.CornerRadius = 18;
            picker.rims[i] = rim;
            Face(rim.Node, i, width, height, named);
        }
        Lineup.Centred(Direction.Right, gap, 0, [.. picker.rims.Select(rim => rim.Node)]);
        picker.ShowStored();
        return picker;
    }

    /// <summary>The family's name over its three skill pictures, and under them, when asked, the skills' names.</summary>
    static void Face(Node card, int family, float width, float height, bool named)
    {
        float icon = MathF.Min((width - 30) / 3, named ? 54 : 46);
        float top = height / 2;
        Ui.Text(card, "Title", Texts.Elements.Names[family], new Vector2(width - 16, 32), named ? 26 : 22, Theme.Gold)
            .AnchorTo(Anchor.Top, new Padding(0, TitleInset, 0, 0));
        float iconsY = named ? top - 80 : -12;
        for (int s = 0; s < 3; s++)
            Ui.Image(card, "Skill" + (s + 1), (s - 1) * (icon + 6), iconsY, icon, icon, GameLayout.BotSkillFace(family, s + 1));
        if (!named) return;
        var skills = SkillCatalog.ForFamily(family).ListSkillDatas;
        float lineY = iconsY - icon / 2 - 26;
        for (int s = 0; s < skills.Count; s++)
            Ui.Text(card, "SkillName" + (s + 1), "", 0, lineY - s * 34, width - 14, 30, 18, Theme.Soft).Show(skills[s].Name());
    }

    protected override void OnEnable() => ShowStored();

    /// <summary>Makes <paramref name="type"/> (1 fire, 2 lightning, 3 ice) the hero's element.</summary>
    public void Choose(int type)
    {
        if (type < 1 || type > Families) return;
        PlayerData.SetPlayerType(type);
        ShowStored();
        MainMenuScreen.Instance?.ShowFamily();
    }

    void ShowStored()
    {
        int stored = PlayerData.GetPlayerType();
        for (int i = 0; i < rims.Length; i++)
            if (rims[i] != null) rims[i].Color = i + 1 == stored ? Lit : Unlit;
    }
}
