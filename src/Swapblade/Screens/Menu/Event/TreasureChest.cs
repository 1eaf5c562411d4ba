using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.Layout;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta.Treasure;
using Swapblade.Screens.Widgets;
using L = Swapblade.Screens.Menu.Event.EventPanelLayout;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// The treasure tab: the daily chest, its open button while it may be opened (the tab's marker lights
/// meanwhile), and the opening: the chest shakes, bursts open with sparks and a sound, and its gift flies
/// to where it is kept, coins to the coin counter, which counts up, an item to the bag.
/// </summary>
public sealed class TreasureChest : Component
{
    const float ShakeSeconds = 0.45f, PopSeconds = 0.3f, GiftSeconds = 1.6f;

    /// <summary>The chest over its page's parts, lighting <paramref name="popup"/>'s markers; its gifts go to <paramref name="coins"/> and <paramref name="bag"/>.</summary>
    public TreasureChest(ChestParts parts, EventPopup popup, CoinCounter? coins, Node? bag)
    {
        (chest, sparks, gift, giftIcon, giftText, status, open) = (parts.Chest, parts.Sparks, parts.Gift, parts.GiftIcon, parts.GiftText, parts.Status, parts.Open);
        (this.popup, this.coins, this.bag) = (popup, coins, bag);
    }

    public EventPopup popup { get; }
    public Node chest { get; }
    public Button open { get; }
    public Label status { get; }
    public Node gift { get; }
    public Image giftIcon { get; }
    public Label giftText { get; }
    public ParticleEffect sparks { get; }

    /// <summary>Where the gifts go, when the menu has them: the coin counter and the bag button.</summary>
    public CoinCounter? coins { get; }
    public Node? bag { get; }

    double openedAt = -1;

    public bool Opening => openedAt >= 0;

    /// <summary>Builds the treasure page's parts; <see cref="Attach"/> puts the chest on them once the panel exists.</summary>
    public static ChestParts BuildParts(Node page)
    {
        var column = new Lineup(Direction.Down, L.ChestTop);
        var chest = column.Add(Ui.Image(page, "Chest", new Vector2(L.ChestSize, L.ChestSize), "tab_treasure").Node);
        var sparks = Ui.Node(page, "Sparks", y: L.SparksY).AddComponent<ParticleEffect>();
        (sparks.Sprite, sparks.Burst, sparks.Capacity, sparks.Speed) = ("particle", 48, 48, 460);
        (sparks.Lifetime, sparks.StartSize, sparks.EndSize) = (1.0f, 28, 3);
        (sparks.StartColor, sparks.EndColor, sparks.Gravity) = (Theme.Gold, Theme.Gold.WithAlpha(0), new Vector2(0, -320));
        var gift = Ui.Node(page, "Gift", 0, L.GiftY, 300, 120);
        var giftIcon = Ui.Image(gift, "Icon", 0, 30, 80, 80, "coin");
        var giftText = Ui.Text(gift, "Text", "", 0, -40, 300, 50, 40, Theme.Gold);
        gift.SetActive(false);
        var status = column.Gap(L.ChestStatusGap).Add(Ui.Text(page, "Status", "", L.ChestStatusSize, 30, Theme.Soft));
        status.Wrap = true;
        var open = column.Gap(L.ChestOpenGap).Add(Ui.Button(page, "ButtonOpen", L.ChestOpenSize, "button_green", Texts.Events.ChestOpen, textSize: 38));
        return new ChestParts(page, chest, sparks, gift, giftIcon, giftText, status, open);
    }

    public static TreasureChest Attach(ChestParts parts, EventPopup popup, CoinCounter? coins, Node? bag)
    {
        var chest = parts.Page.AddComponent(new TreasureChest(parts, popup, coins, bag));
        parts.Open.AddListener(chest.OnClickOpen);
        return chest;
    }

    bool started;
    bool watching;

    protected override void Start()
    {
        started = true;
        Watch();
    }

    /// <summary>Shown again after its first start (the drawer reopens), it looks again.</summary>
    protected override void OnEnable()
    {
        if (started) Watch();
    }

    protected override void OnDisable() => watching = false;

    /// <summary>A new day may begin while the tab is shown, so it looks again every second; hidden, its calls stop with it.</summary>
    void Watch()
    {
        Refresh();
        if (watching) return;
        watching = true;
        InvokeRepeating(Refresh, 1, 1);
    }

    /// <summary>Shows whether the chest may be opened now, on the tab and in its marker.</summary>
    public void Refresh()
    {
        bool ready = DailyChest.CanOpen(Game.Clock.Now);
        open.Node.SetActive(ready);
        status.Show(ready ? Texts.Events.ChestReady : Texts.Events.ChestTomorrow);
        popup.TreasureNew?.SetActive(ready);
        if (popup.chestReady != ready)
        {
            popup.chestReady = ready;
            popup.DisplayNew();
        }
    }

    public void OnClickOpen()
    {
        if (Opening) return;
        int before = Profile.PlayerData.GetPlayerCoin();
        if (DailyChest.Open(Game.Clock.Now, Game.Random) is not { } got)
        {
            Refresh();
            return;
        }
        openedAt = Game.Time.UnscaledTime;
        sparks.Stop();
        sparks.Play();
        BattleSeams.PlaySound(static s => s.soundChestOpen);
        giftIcon.Sprite = got.Icon;
        if (got.IsCoins) giftText.Show(Texts.Events.ChestCoins, got.Coins);
        else giftText.Text = "+1";
        gift.SetActive(true);
        gift.LocalScale = new Vector3(0.4f, 0.4f, 1);
        Travel(got, before);
        Refresh();
        MainMenuScreen.Instance?.InitPlayerStatus();
        coins?.CountUp(before, Profile.PlayerData.GetPlayerCoin(), ShakeSeconds + RewardFlight.Landing(8));
    }

    /// <summary>The gift flies from the chest to where it is kept.</summary>
    void Travel(ChestGift got, int coinsBefore)
    {
        var layer = Node.Host?.SceneRoot;
        if (layer == null) return;
        var from = new Vector2(chest.Position.X, chest.Position.Y);
        var target = got.IsCoins ? coins?.Node : bag;
        if (target == null) return;
        var to = new Vector2(target.Position.X, target.Position.Y);
        StartRoutine(CoFly(layer, from, to, got.Icon, got.IsCoins ? 8 : 1, got.IsCoins));
    }

    System.Collections.IEnumerator CoFly(Node layer, Vector2 from, Vector2 to, string icon, int count, bool isCoins)
    {
        yield return Engine.Routines.WaitCache.Get(ShakeSeconds);
        RewardFlight.Fly(layer, from, to, icon, count);
        yield return Engine.Routines.WaitCache.Get(RewardFlight.Landing(count));
        BattleSeams.PlaySound(isCoins ? static s => s.soundCoinsLand : static s => s.soundItemLand);
    }

    protected override void Update()
    {
        if (openedAt < 0) return;
        float t = (float)(Game.Time.UnscaledTime - openedAt);
        if (t < ShakeSeconds)
        {
            // It rattles, harder and harder, then bursts open.
            chest.LocalRotation = 9 * (t / ShakeSeconds) * MathF.Sin(t * 48);
            return;
        }
        chest.LocalRotation = 0;
        float p = t - ShakeSeconds;
        float pop = p < PopSeconds ? 1 + 0.25f * MathF.Sin(p / PopSeconds * MathF.PI) : 1;
        chest.LocalScale = new Vector3(pop, pop, 1);
        float g = Math.Min(1, p / PopSeconds);
        gift.LocalScale = new Vector3(0.4f + 0.6f * g, 0.4f + 0.6f * g, 1);
        gift.LocalPosition = new Vector3(0, L.GiftY + 90 * g, 0);
        if (p >= GiftSeconds)
        {
            openedAt = -1;
            chest.LocalScale = Vector3.One;
        }
    }
}
