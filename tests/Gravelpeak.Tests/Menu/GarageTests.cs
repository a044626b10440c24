/*
 * Checks the garage of the main menu: browsing, buying with money or gold, upgrades, the rope and
 * the choice of the driven truck. Profile sets up a stored profile, the tests call the menu
 * methods or press its buttons, and then compare the PlayerPrefs keys with what the menu shows. A
 * tab method such as MyTrucks or OtherTrucks comes before browsing, because it decides which
 * trucks Saggg and Solll step through. Money prices and upgrade steps are read from Fleet, whereas
 * the gold prices and the arac_no values are written out here and must be kept in step by hand.
 */
using Gravelpeak.Content.Trucks;
using Gravelpeak.Menu;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Truck;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Menu;

public class GarageTests
{
    /// <summary>An existing profile owning truck 6 (as every install does) and the given trucks (0 is always owned), driving <paramref name="driven"/>.</summary>
    static MainMenuRig Profile(int money = 0, int gold = 0, int driven = 6, params int[] owned) => new(() =>
    {
        PlayerPrefs.SetInt(ProfileKeys.durum_bas, 1);
        PlayerPrefs.SetInt(ProfileKeys.Money, money);
        PlayerPrefs.SetInt(ProfileKeys.Gold, gold);
        PlayerPrefs.SetInt(ProfileKeys.varsayilan, driven);
        PlayerPrefs.SetInt(ProfileKeys.Truck(6), 1);
        // Ownership is one flag for each truck. A truck left out gets no key and reads as 0, not
        // owned.
        foreach (int t in owned) PlayerPrefs.SetInt(ProfileKeys.Truck(t), 1);
    });

    /// <summary>
    /// Gives the indexes of the visible children. They serve as truck numbers because the turntable
    /// holds the trucks in number order, which the first test checks.
    /// </summary>
    static int[] Shown(mainMenu1 m) =>
        Enumerable.Range(0, m.Araclar!.Transform.ChildCount).Where(i => m.Araclar.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();

    /// <summary>
    /// Eight steps are more than the seven trucks there are, so a truck the open tab does not offer
    /// ends in a failed assertion and not in an endless loop.
    /// </summary>
    static void BrowseTo(mainMenu1 m, int truck)
    {
        for (int i = 0; i < 8 && m.SuAnkiDeger != truck; i++) m.Saggg();
        Assert.Equal(truck, m.SuAnkiDeger);
    }

    /// <summary>
    /// The text is reached by child positions, so rearranging the warning panel breaks this lookup.
    /// </summary>
    static string Warning(mainMenu1 m) => m.panel_uyari!.Transform.GetChild(1).GetChild(1).GameObject.GetComponent<Text>()!.Content;

    static int Price(int truck) => Fleet.Trucks[truck].Shop.Money;

    [Fact]
    public void The_turntable_holds_the_seven_display_trucks_with_their_figures_and_shows_the_default_one()
    {
        var rig = new MainMenuRig();
        var m = rig.Menu;
        var stage = m.Araclar!.Transform;
        Assert.Equal(7, stage.ChildCount);
        for (int i = 0; i < 7; i++)
        {
            var figures = stage.GetChild(i).GameObject.GetComponent<specifications>()!;
            // sira equal to the child index ties a truck's place on the turntable to its number,
            // which Shown relies on.
            Assert.Equal((i, Fleet.Trucks[i].Shop.Money, Fleet.Trucks[i].Shop.Power), (figures.sira, figures.money, figures.power));
        }
        // The true includes inactive children, needed because six of the seven trucks are hidden
        // at this moment.
        Assert.Empty(stage.GameObject.GetComponentsInChildren<Rigidbody>(true));
        Assert.Empty(stage.GameObject.GetComponentsInChildren<Collider>(true));
        Assert.Equal([6], Shown(m));
        Assert.Equal(6, m.SuAnkiDeger);

        // The stage's rotation has to change while truck 6 keeps its position, which means the
        // truck turns on the spot and is not swung round in a circle.
        var before = stage.Rotation;
        var place = stage.GetChild(6).Position;
        rig.H.StepSeconds(2f);
        Assert.NotEqual(before, stage.Rotation);
        Assert.Equal(place, stage.GetChild(6).Position);
    }

    [Fact]
    public void Prices_rise_with_the_trucks_engine_power()
    {
        // The order comes from the engine power in Fleet.Garage, and the shop's price and power
        // have to follow it. Strict growth between neighbours is enough to prove it for all pairs.
        var byPower = Enumerable.Range(0, 7).OrderBy(t => Fleet.Garage[t].Power).ToArray();
        for (int k = 1; k < byPower.Length; k++)
        {
            Assert.True(Price(byPower[k]) > Price(byPower[k - 1]), $"truck {byPower[k]} should cost more than {byPower[k - 1]}");
            Assert.True(Fleet.Trucks[byPower[k]].Shop.Power > Fleet.Trucks[byPower[k - 1]].Shop.Power);
        }
        // Base power plus all the steps has to fit the bar, or a fully upgraded truck would run
        // past its end.
        Assert.All(Fleet.Trucks.Select(t => t.Shop), g => Assert.True(g.Power + g.Steps.Sum() <= GarageEntry.BarLength));
    }

    [Fact]
    public void A_new_profile_browses_trucks_0_and_6_in_my_trucks_and_1_to_5_for_sale()
    {
        var m = new MainMenuRig().Menu;
        m.MyTrucks();
        // Assert.False over a chain of || demands that each of these is hidden, not just one.
        Assert.False(m.BuyIt!.ActiveSelf || m.Locked!.ActiveSelf || m.YanMenu!.ActiveSelf || m.Fitttings!.ActiveSelf);
        Assert.True(m.Sagg!.ActiveSelf && m.Soll!.ActiveSelf && m.Bilgilerr!.ActiveSelf);
        var seen = new List<int>();
        // Four steps over two owned trucks go round twice, starting from truck 6: 0, 6, 0, 6.
        for (int i = 0; i < 4; i++)
        {
            m.Saggg();
            seen.Add(m.SuAnkiDeger);
            Assert.Equal([m.SuAnkiDeger], Shown(m));
            // only a truck other than the driven one offers "make default"
            Assert.Equal(m.SuAnkiDeger != 6, m.Varsayilann!.ActiveSelf);
        }
        Assert.Equal([0, 6, 0, 6], seen);

        m.OtherTrucks();
        Assert.True(m.BuyIt.ActiveSelf && m.Locked.ActiveSelf);
        Assert.False(m.Varsayilann!.ActiveSelf);
        seen.Clear();
        // Six steps over five trucks come round to one already seen, hence the Distinct below.
        // Ordering the result leaves open which truck the tab starts on.
        for (int i = 0; i < 6; i++) { m.Saggg(); seen.Add(m.SuAnkiDeger); Assert.Single(Shown(m)); }
        Assert.Equal([1, 2, 3, 4, 5], seen.Distinct().Order());
        // Stepping backwards has to stay among the trucks for sale as well, and refresh the price.
        m.Solll();
        Assert.InRange(m.SuAnkiDeger, 1, 5);
        Assert.Equal(Price(m.SuAnkiDeger).ToString(), m.AracFiyati!.Content);
    }

    [Fact]
    public void The_gold_control_shows_on_trucks_2_and_5_only_with_their_gold_price()
    {
        var m = new MainMenuRig().Menu;
        m.OtherTrucks();
        var gold = m.gold_panel_satin_al!;
        foreach (int t in new[] { 1, 2, 3, 4, 5 })
        {
            BrowseTo(m, t);
            // null stands for a truck without a gold price, where the control has to be hidden.
            // The amounts are literals, so a changed gold price must be changed here too.
            string? expected = t switch { 2 => "200", 5 => "2000", _ => null };
            Assert.Equal(expected is not null, gold.ActiveSelf);
            if (expected is not null) Assert.Equal(expected, gold.Transform.GetChild(1).GameObject.GetComponent<Text>()!.Content);
        }
        m.MyTrucks();
        Assert.False(gold.ActiveSelf);
    }

    [Fact]
    public void Buying_truck_3_with_money_owns_and_selects_it_and_opens_the_congratulations()
    {
        // The 250 on top of the price is what must be left, so a wrong charge shows in the
        // balance.
        var rig = Profile(money: Price(3) + 250);
        var m = rig.Menu;
        m.OtherTrucks();
        BrowseTo(m, 3);
        m.SatinAl();
        Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.Truck(3)));
        Assert.Equal(3, PlayerPrefs.GetInt(ProfileKeys.varsayilan));
        // arac_no follows a numbering of its own, not the truck's index: truck 3 stores 15, and
        // other tests here expect 1 for truck 2, 7 for truck 5 and 6 for truck 0.
        Assert.Equal(15, PlayerPrefs.GetInt(ProfileKeys.arac_no));
        Assert.Equal(250, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.True(m.satin_alindi && m.panel_satin_alindi!.ActiveSelf && !m.uyari_panel);
        // Truck 3 is no longer for sale, so the tab has to move on to another one.
        Assert.NotEqual(3, m.SuAnkiDeger);
        // The panel slides in, so its position is compared with m.inside after a second and not
        // straight after the purchase.
        rig.H.StepSeconds(1f);
        Assert.Equal(m.inside, m.panel_satin_alindi.GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.True(m.bg_panel_satin_alindi!.ActiveSelf);

        rig.Press("congratulations ok");
        Assert.False(m.satin_alindi || m.panel_satin_alindi.ActiveSelf);
        Assert.False(m.bg_panel_satin_alindi.ActiveSelf);
    }

    [Fact]
    public void Truck_5_with_too_little_money_explains_the_shortfall_and_the_gold_price_and_buys_nothing()
    {
        var rig = Profile(money: Price(5) - 1500);
        var m = rig.Menu;
        m.OtherTrucks();
        BrowseTo(m, 5);
        m.SatinAl();
        // The message is the shortfall, then on a new line the gold price as the other way to pay,
        // each joined to the menu's own wording.
        Assert.Equal("1500" + m.parayaihtiyacinizvar + " \n " + m.yada + "2000" + m.altinkarsiliginda, Warning(m));
        // Both sides of the comparison above use the same field, so it would also pass if the
        // wording had never been filled in.
        Assert.NotEqual("", m.parayaihtiyacinizvar);
        Assert.Equal((Price(5) - 1500, 0, 6), (PlayerPrefs.GetInt(ProfileKeys.Money), PlayerPrefs.GetInt(ProfileKeys.Truck(5)), PlayerPrefs.GetInt(ProfileKeys.varsayilan)));
        Assert.True(m.uyari_panel && !m.satin_alindi);
        rig.H.StepSeconds(1f);
        Assert.Equal(m.inside, m.panel_uyari!.GetComponent<RectTransform>()!.AnchoredPosition);

        // a truck without a gold price has no gold part in its message
        PlayerPrefs.SetInt(ProfileKeys.Money, 100);
        BrowseTo(m, 3);
        m.SatinAl();
        // The brackets make the subtraction happen before the number is joined to the text.
        Assert.Equal((Price(3) - 100) + m.parayaihtiyacinizvar, Warning(m));

        rig.Press("warning ok");
        Assert.False(m.uyari_panel || m.panel_uyari.ActiveSelf);
    }

    /// <summary>
    /// The rows sit on either side of each price: 2000 gold buys truck 5 and 1999 does not, and the
    /// same goes for 200 and 199 on truck 2. aracNo is compared in the rows that buy.
    /// </summary>
    [Theory]
    [InlineData(5, 2000, true, 7)]
    [InlineData(5, 1999, false, 0)]
    [InlineData(2, 200, true, 1)]
    [InlineData(2, 199, false, 0)]
    public void Buying_with_gold_needs_the_whole_gold_price(int truck, int gold, bool bought, int aracNo)
    {
        var m = Profile(gold: gold).Menu;
        m.OtherTrucks();
        BrowseTo(m, truck);
        m.SatinAl_gold();
        Assert.Equal(bought ? 1 : 0, PlayerPrefs.GetInt(ProfileKeys.Truck(truck)));
        // The gold held equals the price in the buying rows, so nothing is left; a refusal must
        // leave the amount untouched.
        Assert.Equal(bought ? 0 : gold, PlayerPrefs.GetInt(ProfileKeys.Gold));
        Assert.Equal(bought, m.satin_alindi);
        Assert.Equal(!bought, m.uyari_panel);
        Assert.Equal(PlayerPrefs.GetInt(ProfileKeys.Gold).ToString(), m.Gold!.Content);
        // The refusal has its own wording for each of the two trucks, so the expected text depends
        // on the truck.
        if (bought) Assert.Equal((truck, aracNo), (PlayerPrefs.GetInt(ProfileKeys.varsayilan), PlayerPrefs.GetInt(ProfileKeys.arac_no)));
        else Assert.Equal(truck == 5 ? m._altinaihtiyacvar : m._altinaihtiyacvar2, Warning(m));
    }

    [Fact]
    public void Gold_buys_nothing_on_a_truck_without_a_gold_price()
    {
        // 5000 gold would cover either gold price, so the refusal can only come from truck 3
        // having none. It is a silent one: neither panel opens.
        var m = Profile(gold: 5000).Menu;
        m.OtherTrucks();
        BrowseTo(m, 3);
        m.SatinAl_gold();
        Assert.Equal((5000, 0), (PlayerPrefs.GetInt(ProfileKeys.Gold), PlayerPrefs.GetInt(ProfileKeys.Truck(3))));
        Assert.False(m.satin_alindi || m.uyari_panel);
    }

    [Fact]
    public void Three_power_and_three_brake_purchases_write_their_levels_and_then_hide_the_button()
    {
        var rig = Profile(money: 1_000_000, driven: 4, owned: 4);
        var m = rig.Menu;
        m.MyTrucks();
        BrowseTo(m, 4);
        m.Upgaredes();
        Assert.Equal(4, m.SuAnkiDeger);
        Assert.True(m.YanMenu!.ActiveSelf && m.Bilgilerr!.ActiveSelf);
        Assert.False(m.Sagg!.ActiveSelf || m.Soll!.ActiveSelf || m.Varsayilann!.ActiveSelf);
        var g = Fleet.Trucks[4].Shop;
        var figures = m.Araclar!.Transform.GetChild(4).GameObject.GetComponent<specifications>()!;
        // Kept alongside the game's balance and lowered by each price from Fleet, so a wrong
        // charge shows in the very round that made it.
        int money = 1_000_000;
        // Each round buys one level through the button. The step and price on show must be those
        // of level l before the press; the balance, both stored keys and the truck's figure are
        // checked after it.
        for (int l = 0; l < 3; l++)
        {
            Assert.Equal("+" + g.Steps[l], m.GucTextt!.Content);
            Assert.Equal(g.UpgradePrices[l].ToString(), m.GucParaTextt!.Content);
            Assert.True(m.GucButonu!.ActiveSelf);
            rig.Press("GucButonu");
            money -= g.UpgradePrices[l];
            Assert.Equal(1, PlayerPrefs.GetInt(ProfileKeys.TruckUpgradePower(4, l)));
            // Power levels each store 15 under their own key, unlike the brake levels further
            // down, which store 15, 30 and 45.
            Assert.Equal(15, PlayerPrefs.GetInt(ProfileKeys.upgrade_guc(4, l)));
            Assert.Equal((money, money), (PlayerPrefs.GetInt(ProfileKeys.Money), m.guc_para));
            // Take(l + 1) covers the levels bought so far: after the second purchase, base power
            // plus the first two steps.
            Assert.Equal(g.Power + g.Steps.Take(l + 1).Sum(), figures.power);
        }
        Assert.False(m.GucButonu!.ActiveSelf);
        // bought levels count once however often the figures refresh, and only on their own truck
        figures.Yenile();
        Assert.Equal(g.Power + g.Steps.Sum(), figures.power);
        Assert.Equal(Fleet.Trucks[6].Shop.Power, m.Araclar.Transform.GetChild(6).GameObject.GetComponent<specifications>()!.power);
        // the last level is not sold twice
        m.GucArtir();
        Assert.Equal(money, PlayerPrefs.GetInt(ProfileKeys.Money));

        for (int l = 0; l < 3; l++) m.FrenArtir();
        Assert.Equal([15, 30, 45], Enumerable.Range(0, 3).Select(l => PlayerPrefs.GetInt(ProfileKeys.upgrade_fren(4, l))));
        Assert.False(m.FrenButonu!.ActiveSelf);
        // Selling out power and brakes hides their own buttons and leaves the other two alone.
        Assert.True(m.SuspansiyonButonu!.ActiveSelf && m.TutunmaButonu!.ActiveSelf);

        m.SuspansionArtir();
        m.TutunmaArtir();
        Assert.Equal((0.3f, 0.05f), (PlayerPrefs.GetFloat(ProfileKeys.upgrade_suspansiyon(4, 0)), PlayerPrefs.GetFloat(ProfileKeys.upgrade_tutunma(4, 0))));
        // One level has been bought here, so the label has moved on from Steps[0] to the second
        // step.
        Assert.Equal("+" + g.Steps[1], m.SuspantionTextt!.Content);

        // a new visit shows the button hidden again and the bars reach the upgraded figures at 50 a second
        m.Upgaredes();
        Assert.False(m.GucButonu.ActiveSelf);
        rig.Step();
        // The width is read once the bars are already moving, so the difference is one second of
        // growth. The upper limit of 51 leaves a little room for frame timing.
        float w0 = m.Guc!.SizeDelta.X;
        rig.H.StepSeconds(1f);
        Assert.InRange(m.Guc.SizeDelta.X - w0, 40f, 51f);
        rig.H.StepSeconds(10f);
        // Exact equality after ten more seconds shows that the bar stops at its figure and does
        // not run past it.
        Assert.Equal(g.Power + g.Steps.Sum(), m.Guc.SizeDelta.X);
        Assert.Equal(g.Brake + g.Steps.Sum(), m.Freen!.SizeDelta.X);
        Assert.Equal(20f, m.Guc.SizeDelta.Y);
    }

    [Fact]
    public void An_upgrade_with_too_little_money_writes_nothing_and_shows_the_missing_amount()
    {
        int price = Fleet.Trucks[6].Shop.UpgradePrices[0];
        var m = Profile(money: price - 40).Menu;
        m.Upgaredes();
        Assert.Equal(6, m.SuAnkiDeger);
        m.GucArtir();
        m.SuspansionArtir();
        // The balance is still 40 short after both attempts, so the warning names 40 and not a sum
        // of the two.
        Assert.Equal("40" + m.parayaihtiyacinizvar, Warning(m));
        Assert.True(m.uyari_panel);
        Assert.Equal(price - 40, PlayerPrefs.GetInt(ProfileKeys.Money));
        // HasKey is stricter than reading the value: even a stored 0 would fail.
        foreach (var key in new[] { ProfileKeys.TruckUpgradePower(6, 0), ProfileKeys.upgrade_guc(6, 0), ProfileKeys.TruckUpgradeSuspantion(6, 0) })
            Assert.False(PlayerPrefs.HasKey(key), key);
    }

    [Fact]
    public void With_every_truck_owned_the_for_sale_tab_shows_no_truck()
    {
        // Trucks 0 and 6 are owned anyway, so these five complete the set and leave nothing for
        // sale.
        var m = Profile(owned: [1, 2, 3, 4, 5]).Menu;
        m.OtherTrucks();
        Assert.Empty(Shown(m));
        Assert.Equal(0f, m.Dongusayisi);
        m.MyTrucks();
        Assert.Single(Shown(m));
    }

    /// <summary>
    /// The rows repeat a purchase, buy with the congratulations still open, mix money with gold,
    /// try to buy from other tabs and go on clicking once nothing is left for sale.
    /// </summary>
    [Theory]
    // owned besides 0 and 6 | the clicks, in order
    [InlineData("1 2 3 4", "sale buy buy buy")]
    [InlineData("1 2 3 4", "sale buy ok buy gold next buy prev buy")]
    [InlineData("1 3 4 5", "sale gold gold buy ok gold")]
    [InlineData("", "sale buy buy buy buy buy buy buy buy")]
    [InlineData("", "sale gold buy next gold buy prev prev buy gold ok sale buy buy buy buy")]
    [InlineData("", "mine buy gold next buy gold upgrades buy gold extras buy gold")]
    [InlineData("2 5", "sale buy default mine buy sale buy buy next buy next buy buy")]
    [InlineData("1 2 3 4 5", "sale buy gold next buy gold prev buy gold")]
    public void Every_click_sequence_charges_a_truck_at_most_once(string owned, string clicks)
    {
        // The balances are set high so that what stops a second charge is ownership and not an
        // empty purse. RemoveEmptyEntries lets an empty list mean no extra trucks, where int.Parse
        // would otherwise throw.
        var rig = Profile(money: 10_000_000, gold: 10_000, owned: owned.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray());
        var m = rig.Menu;
        var bought = new HashSet<int>();
        foreach (var click in clicks.Split(' '))
        {
            // Balances and owned trucks are read again before each click, so a charge is laid
            // against the click that caused it.
            int money = PlayerPrefs.GetInt(ProfileKeys.Money), gold = PlayerPrefs.GetInt(ProfileKeys.Gold);
            var before = OwnedTrucks();
            // An unknown word throws, so a typing mistake in a row fails the test and is not
            // passed over.
            Action press = click switch
            {
                "sale" => m.OtherTrucks, "mine" => m.MyTrucks, "upgrades" => m.Upgaredes, "extras" => m.Fittings,
                "next" => m.Saggg, "prev" => m.Solll, "buy" => m.SatinAl, "gold" => m.SatinAl_gold,
                "ok" => m.SatinalindiBack, "default" => m.VarsayilanYap,
                _ => throw new ArgumentException(click),
            };
            press();
            rig.Step();
            var fresh = OwnedTrucks().Except(before).ToArray();
            int spentMoney = money - PlayerPrefs.GetInt(ProfileKeys.Money), spentGold = gold - PlayerPrefs.GetInt(ProfileKeys.Gold);
            // A click that brought no new truck has to be free in both currencies. The checks
            // below need a purchase, so the round ends here.
            if (fresh.Length == 0)
            {
                Assert.True((spentMoney, spentGold) == (0, 0), $"{click} charged {spentMoney} money and {spentGold} gold for no new truck");
                continue;
            }
            // Single fails if one click brings two trucks.
            int t = Assert.Single(fresh);
            // Add returns false for a truck already in the set, so selling the same one twice
            // fails here.
            Assert.True(bought.Add(t));
            // The charge must be the whole price in one currency and nothing in the other; a part
            // payment or a charge in both fails.
            Assert.True((spentMoney, spentGold) == (Price(t), 0) || (spentMoney, spentGold) == (0, mainMenu1.GoldPrice(t)), $"{click} on truck {t}: {spentMoney} money, {spentGold} gold");
            // the buying controls only ever stand beside a truck for sale
            Assert.Equal(m.BuyIt!.ActiveSelf, m.othertruk && PlayerPrefs.GetInt(ProfileKeys.Truck(m.SuAnkiDeger)) == 0);
        }
        // A last click that bought nothing left the loop body early, so the final state is checked
        // once more here.
        Assert.False(m.BuyIt!.ActiveSelf && PlayerPrefs.GetInt(ProfileKeys.Truck(m.SuAnkiDeger)) != 0);
    }

    static int[] OwnedTrucks() => Enumerable.Range(0, 7).Where(t => PlayerPrefs.GetInt(ProfileKeys.Truck(t)) == 1).ToArray();

    [Fact]
    public void Buying_the_last_truck_leaves_the_for_sale_tab_saying_so_with_nothing_to_buy()
    {
        // With the other four owned, truck 5 is the only one for sale, and the tab has to open on
        // it without browsing.
        var rig = Profile(money: Price(5) + 10, owned: [1, 2, 3, 4]);
        var m = rig.Menu;
        m.OtherTrucks();
        Assert.Equal(5, m.SuAnkiDeger);
        Assert.True(m.BuyIt!.ActiveSelf && m.Locked!.ActiveSelf && m.gold_panel_satin_al!.ActiveSelf);
        Assert.False(m.hepsi_alindi!.ActiveSelf);
        // This purchase empties the tab while it is open, so the truck, the buying controls and
        // the arrows have to go at once, without the tab being opened again.
        m.SatinAl();
        Assert.Equal(10, PlayerPrefs.GetInt(ProfileKeys.Money));
        Assert.Empty(Shown(m));
        Assert.False(m.BuyIt.ActiveSelf || m.Locked.ActiveSelf || m.gold_panel_satin_al.ActiveSelf);
        Assert.True(m.hepsi_alindi.ActiveSelf);
        Assert.False(m.Sagg!.ActiveSelf || m.Soll!.ActiveSelf || m.Bilgilerr!.ActiveSelf);
        // the other tabs do not carry the line
        m.MyTrucks();
        Assert.False(m.hepsi_alindi.ActiveSelf);
        Assert.True(m.Sagg.ActiveSelf && m.Bilgilerr.ActiveSelf);
        m.OtherTrucks();
        Assert.True(m.hepsi_alindi.ActiveSelf && !m.BuyIt.ActiveSelf && !m.Bilgilerr.ActiveSelf);
    }

    [Fact]
    public void Make_default_writes_the_truck_and_its_spawn_index()
    {
        var m = new MainMenuRig().Menu;
        m.MyTrucks();
        // Truck 0 can be browsed here without being bought, and as it is not the driven truck 6,
        // it is offered as the new default.
        BrowseTo(m, 0);
        Assert.True(m.Varsayilann!.ActiveSelf);
        m.VarsayilanYap();
        // The 6 is the arac_no value that belongs to truck 0, not truck number 6.
        Assert.Equal((0, 6), (PlayerPrefs.GetInt(ProfileKeys.varsayilan), PlayerPrefs.GetInt(ProfileKeys.arac_no)));
        Assert.Equal(0, m.SuAnkiDeger);
        Assert.False(m.Varsayilann.ActiveSelf);
    }

    [Fact]
    public void The_rope_costs_500_gold_once_and_leaves_the_fittings_tab()
    {
        // 499 is one gold short of the price, the closest amount that must still be refused.
        var rig = Profile(gold: 499);
        var m = rig.Menu;
        m.Fittings();
        Assert.True(m.Fitttings!.ActiveSelf);
        Assert.False(m.Sagg!.ActiveSelf || m.Bilgilerr!.ActiveSelf || m.YanMenu!.ActiveSelf);
        rig.Press("rope buy");
        Assert.Equal(m.Satinalmakistermisiniz, Warning(m));
        Assert.Equal((499, 0), (PlayerPrefs.GetInt(ProfileKeys.Gold), PlayerPrefs.GetInt(ProfileKeys.halat_satin_alindi)));

        // Now 100 above the price, so exactly 100 must be left, both in the store and on the
        // label.
        PlayerPrefs.SetInt(ProfileKeys.Gold, 600);
        m.UyariBack();
        m.SatinAl_halat();
        Assert.Equal((100, 1), (PlayerPrefs.GetInt(ProfileKeys.Gold), PlayerPrefs.GetInt(ProfileKeys.halat_satin_alindi)));
        Assert.True(m.satin_alindi);
        // The same Text is read again after a truck has been bought, which shows whether the
        // rope's wording was left standing.
        var text = m.panel_satin_alindi!.Transform.GetChild(0).GetChild(1).GameObject.GetComponent<Text>()!;
        Assert.Equal(m.halatsenibekliyor + " \n " + m.halatsenibekliyo2, text.Content);
        Assert.Equal("100", m.Gold!.Content);
        // With the rope owned there is nothing left to offer, so opening the tab again keeps its
        // panel hidden.
        m.Fittings();
        Assert.False(m.Fitttings.ActiveSelf);

        // a truck bought afterwards is congratulated with the truck's own words again
        PlayerPrefs.SetInt(ProfileKeys.Money, 1_000_000);
        m.SatinalindiBack();
        m.OtherTrucks();
        m.SatinAl();
        Assert.NotEqual(m.halatsenibekliyor + " \n " + m.halatsenibekliyo2, text.Content);
    }

    [Fact]
    public void The_garage_opens_on_my_trucks_and_its_tabs_sit_under_tabs()
    {
        var rig = new MainMenuRig();
        var tabs = rig.H.Get("tabs").Transform;
        Assert.Equal(4, tabs.ChildCount);
        Assert.All(Enumerable.Range(0, 4), i => Assert.NotNull(tabs.GetChild(i).GameObject.GetComponent<Image>()));
        // Press below goes by this name, so it has to belong to the child at index 3.
        Assert.Equal("tab 3", tabs.GetChild(3).GameObject.Name);
        rig.Menu.Garaje();
        Assert.True(rig.Menu.mytruk);
        rig.Press("tab 3");
        Assert.True(rig.Menu.upgred && !rig.Menu.mytruk);
        // The garage was left on the upgrades tab and must open there again: my trucks is the tab
        // for the first visit only.
        rig.Menu.GarajeBack();
        rig.Menu.Garaje();
        Assert.True(rig.Menu.upgred);
    }
}
