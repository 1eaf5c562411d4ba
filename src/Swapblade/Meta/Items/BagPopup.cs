using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;

namespace Swapblade.Meta.Items;

/// <summary>
/// The battle bag: the three battle items on use buttons. They answer only in the hero's settled turn: while
/// the battle is busy a cover lies over them, as the busy mask lies over the board and the skills.
/// </summary>
public sealed class BagPopup : ItemList
{
    public GameSystem? game { get; private set; }
    public Node? busyCover { get; private set; }

    /// <summary>Takes from the battle's builder the battle it serves and the cover that lies over the rows while it is busy.</summary>
    internal void Serve(GameSystem battle, Node cover) => (game, busyCover) = (battle, cover);

    protected override int FirstEntry => ItemCatalog.FirstBattleItem;
    protected override int LastEntry => ItemCatalog.LastBattleItem;
    protected override Vector3 RowPosition(int i) => new(-165 + 140 * (i - 1), 0, 1);
    protected override void Display(Items row, int i) => row.DisplayItemGame(i);
    protected override void Attach(Items row) => row.bag = this;

    /// <summary>An item can be used in the hero's turn while the board is still, once per move.</summary>
    public static bool CanUseItem(GameSystem game) => game.playerTurn && !game.isDoing && !game.isPause && !game.isItemUsed;

    protected override void Update()
    {
        bool busy = game?.Mask?.ActiveSelf ?? false;
        if (busyCover != null && busyCover.ActiveSelf != busy) busyCover.SetActive(busy);
    }
}
