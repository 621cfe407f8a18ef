/*
 * Builds the shop rows that the tests press, wiring labels, bar and button by hand as a scene
 * would. UpgradeRow and ItemRow fill in the components' fields before the row loads its data, so
 * Modules must already hold the levels and counts under test when they are called.
 */
using Zarnell.Engine;
using Zarnell.Engine.Scene;
using Zarnell.Engine.UI;
using Zarnell.Progress;

namespace Zarnell.Tests.Progress;

/// <summary>Shop rows as the screen lays them out: a row, its labels, its bar and its button two levels below.</summary>
internal static class ShopFixture
{
    public static Label Label(World world, string name, Transform? parent = null) => world.Create(name, parent).Add<Label>();

    /// <summary>
    /// Returns the row's controller, its button and the coin label, which lies outside the row.
    /// </summary>
    public static (UpgradesController Row, ButtonUpgradesItem Button, Label Coins) UpgradeRow(World world, int code)
    {
        var row = world.Create("Upgrade" + code);
        var bar = world.Create("Bar", row.Transform).Add<Image>();
        var cost = Label(world, "Cost", row.Transform);
        var note = Label(world, "Note", row.Transform);
        var coins = Label(world, "Coins");
        var controller = row.Add<UpgradesController>();
        controller.codeItem = code;
        controller.progressBox = bar;
        controller.textCost = cost;
        controller.textNote = note;
        // Reads the code and writes price and bar into the labels, so it has to come after the
        // assignments above.
        controller.LoadDataNow();
        var holder = world.Create("AllElements", row.Transform);
        var button = world.Create("ButBuy", holder.Transform).Add<ButtonUpgradesItem>();
        button.codeItem = code;
        // The button shares the row's bar and labels, so what a purchase changes can be read
        // through the controller.
        button.progressBox = bar;
        button.textCost = cost;
        button.textNote = note;
        button.textCoin = coins;
        return (controller, button, coins);
    }

    public static (ButtonBuyItem Button, Label Note, Label Coins, Label Cost) ItemRow(World world, int code, int cost)
    {
        var row = world.Create("Item" + code);
        // Kept inactive until its fields are set, so that the button finds its code, cost and
        // labels when the row is activated.
        row.SetActive(false);
        var note = Label(world, "Note", row.Transform);
        var coins = Label(world, "Coins");
        var price = Label(world, "Cost", row.Transform);
        var button = row.Add<ButtonBuyItem>();
        button.codeItem = code;
        button.cost = cost;
        button.textNote = note;
        button.textCoin = coins;
        button.textCost = price;
        row.SetActive(true);
        return (button, note, coins, price);
    }
}
