using System.Globalization;
using System.Numerics;
using Swapblade.Engine.Core;
using Swapblade.Engine.Tweens;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Profile;

namespace Swapblade.Meta.Items;

/// <summary>The menu's shop: all four items with amount, price, description and a buy button.</summary>
public sealed class ShopPopup : ItemList
{
    // The main menu's coin label and floating notice, which a purchase updates and floats.
    public Label? TextCoins { get; private set; }
    public Label? TextStageUnlockedTemplate { get; private set; }
    public Node? GridShop { get; private set; }

    /// <summary>The coins the player has, shown inside the shop beside the cards.</summary>
    public Label? TextBalance { get; private set; }

    /// <summary>Takes from the shop's builder what a purchase updates: its balance, the menu's coin label, and the notice it floats under the grid given.</summary>
    internal void ReportTo(Label balance, Label? coins, Label? notice, Node? noticeGrid) =>
        (TextBalance, TextCoins, TextStageUnlockedTemplate, GridShop) = (balance, coins, notice, noticeGrid);

    protected override int FirstEntry => 0;
    protected override int LastEntry => ItemCatalog.Count - 1;
    protected override Vector3 RowPosition(int i) => new((i % 3) * 110 - 110, 95 - 195 * (i / 3), 1);
    protected override void Display(Items row, int i) => row.DisplayItemShop(i);
    protected override void Attach(Items row) => row.shop = this;

    protected override void Update() => FollowStore();

    /// <summary>After a purchase: the menu's coin label shows the new total and every buy button its new state.</summary>
    public void ShowCoins()
    {
        if (TextCoins != null) TextCoins.Text = Coins();
        ShowRows();
    }

    public override void ShowRows()
    {
        base.ShowRows();
        if (TextBalance != null) TextBalance.Text = Coins();
    }

    static string Coins() => PlayerData.GetPlayerCoin().ToString(CultureInfo.InvariantCulture);

    /// <summary>A notice floats up from under the shop and fades, then removes itself.</summary>
    public void FloatMessage(Text message)
    {
        if (TextStageUnlockedTemplate == null || GridShop == null) return;
        var node = Node.Instantiate(TextStageUnlockedTemplate.Node, GridShop);
        node.SetActive(true);
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(0, -150, 0);
        var text = node.GetComponent<Label>()!;
        text.FontSize = 50;
        text.Show(message);
        text.DoColor(new Color(1, 1, 1, 0), ItemLayout.MessageFadeSeconds).SetEase(Ease.OutQuad);
        node.DoLocalMove(new Vector3(0, -50, 0), ItemLayout.MessageRiseSeconds).SetEase(Ease.OutQuad);
        node.Destroy(ItemLayout.MessageFadeSeconds);
    }
}
