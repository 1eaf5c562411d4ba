using System.Numerics;
using Swapblade.Battle;
using Swapblade.Engine.Core;
using Swapblade.Engine.UI;
using Swapblade.Languages;
using Swapblade.Meta.Treasure;
using Swapblade.Screens.Widgets;

namespace Swapblade.Screens.Menu.Event;

/// <summary>
/// The treasure tab: the daily chest, its open button while it may be opened (the tab's marker lights
/// meanwhile), and the opening: the chest shakes, bursts open with sparks and a sound, and its gift flies
/// to where it is kept, coins to the coin counter, which counts up, an item to the bag.
/// </summary>
public sealed class TreasureChest : Component
{
    const float ShakeSeconds = 0.45f, PopSeconds = 0.3f, GiftSeconds = 1.6f;

    public EventPopup popup = null!;
    public Node chest = null!;
    public Button open = null!;
    public Label status = null!;
    public Node gift = null!;
    public Image giftIcon = null!;
    public Label giftText = null!;
    public ParticleEffect sparks = null!;

    /// <summary>Where the gifts go, when the menu has them: the coin counter and the bag button.</summary>
    public CoinCounter? coins;
    public Node? bag;

    double openedAt = -1;

    public bool Opening => openedAt >= 0;

    public static TreasureChest Build(Node page, EventPopup popup)
    {
        var chest = page.AddComponent<TreasureChest>();
        chest.popup = popup;
        chest.chest = Ui.Image(page, "Chest", 0, 110, 220, 220, "tab_treasure").Node;
        chest.sparks = Ui.Node(page, "Sparks", 0, 120).AddComponent<ParticleEffect>();
        (chest.sparks.Sprite, chest.sparks.Burst, chest.sparks.Capacity, chest.sparks.Speed) = ("particle", 48, 48, 460);
        (chest.sparks.Lifetime, chest.sparks.StartSize, chest.sparks.EndSize) = (1.0f, 28, 3);
        (chest.sparks.StartColor, chest.sparks.EndColor, chest.sparks.Gravity) = (Theme.Gold, Theme.Gold.WithAlpha(0), new Vector2(0, -320));
        chest.gift = Ui.Node(page, "Gift", 0, 150, 300, 120);
        chest.giftIcon = Ui.Image(chest.gift, "Icon", 0, 30, 80, 80, "coin");
        chest.giftText = Ui.Text(chest.gift, "Text", "", 0, -40, 300, 50, 40, Theme.Gold);
        chest.gift.SetActive(false);
        chest.status = Ui.Text(page, "Status", "", 0, -50, 560, 90, 30, Theme.Soft);
        chest.status.Wrap = true;
        chest.open = Ui.Button(page, "ButtonOpen", 0, -150, 260, 90, "button_green", Texts.Events.ChestOpen, chest.OnClickOpen, 38);
        return chest;
    }

    bool watching;

    protected override void Start() => Watch();

    protected override void OnEnable()
    {
        if (open != null && Host != null) Watch();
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
        gift.LocalPosition = new Vector3(0, 150 + 90 * g, 0);
        if (p >= GiftSeconds)
        {
            openedAt = -1;
            chest.LocalScale = Vector3.One;
        }
    }
}
