/*
 * Checks how PUDatabase reads the power-up settings and what the scene gets from them. The shipped
 * file must load without a warning and give usable entries in order; damaged text goes through
 * Load, which puts it in place of the settings file and reads it back as the game would. A bad
 * entry is logged and dropped on its own, while a file that cannot be read leaves the controller
 * with no power-ups. A further test builds each behaviour from its template and needs no settings
 * file.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.PowerUps;

/// <summary>The authored power-ups of content/settings/power-ups.json, the shipped file and damaged ones.</summary>
public sealed class SettingsTests : AuthoredSettingsTest
{
    /// <summary>
    /// A valid entry that stands first in the damaged files. It also serves as the second entry in
    /// the case of a repeated type.
    /// </summary>
    private const string HAMMER = "{\"type\":\"Hammer\",\"defaultAmount\":3,\"price\":100,\"purchaseAmount\":2}";
    /// <summary>
    /// A valid entry that stands last, so its survival shows that reading went on past the damaged
    /// one. It carries a colour so that the colour's parsing can be checked too.
    /// </summary>
    private const string DRILL = "{\"type\":\"Drill\",\"defaultAmount\":2,\"price\":150,\"purchaseAmount\":1,\"backgroundColor\":\"#4FA3D9\"}";


    [Fact]
    public void The_shipped_power_ups_come_in_bar_order_with_their_look_and_open_on_shipped_levels_one_after_another()
    {
        UseShippedContent();
        var levels = LevelFileLoader.LoadFromContent().Levels.Count;

        var powerUps = PUDatabase.Load()!.PowerUps;

        Assert.Equal([PUType.Hammer, PUType.TNT, PUType.Drill], powerUps.Select(settings => settings.Type));
        Assert.Equal([typeof(PUHammerSettings), typeof(PUTNTSettings), typeof(PUDrillSettings)], powerUps.Select(settings => settings.GetType()));
        // Anything logged above Info level would mean that an entry was dropped or doubted, so
        // this runs before the single values are looked at.
        Assert.DoesNotContain(host.Logs.Entries, entry => entry.Level != LogLevel.Info);
        var opens = powerUps.Select(settings => settings.RequiredLevel).ToArray();
        // The list equals its own sorted copy only if the required levels never fall from one item
        // to the next.
        Assert.Equal(opens.Order(), opens);
        Assert.All(powerUps, settings =>
        {
            // The lower bound keeps level 1 free of power-ups; the upper bound makes sure that the
            // level opening one exists.
            Assert.InRange(settings.RequiredLevel, 2, levels);
            Assert.Same(PUSprites.Of(settings.Type), settings.Icon);
            Assert.Same(settings.Icon, settings.AnnouncementPopupData.PreviewSprite);
            Assert.True(settings.AnnouncementPopupData.ShowAnnouncementPopup && settings.AnnouncementPopupData.Description.Length > 0);
            Assert.NotEmpty(settings.Description);
            Assert.True(settings.Price > 0 && settings.PurchaseAmount > 0 && settings.DefaultAmount > 0);
            Assert.NotEqual(Color.White, settings.BackgroundColor);
        });
    }

    [Fact]
    public void Each_template_builds_the_behaviour_of_its_kind_with_an_animation_that_has_a_hit()
    {
        var parent = new GameObject("Parent").Transform;

        // Going through the enum itself means that a newly added PUType without a working template
        // fails here.
        foreach (var type in Enum.GetValues<PUType>())
        {
            var behavior = PowerUpLooks.TemplateOf(type)(parent).GetComponent<PUBehavior>()!;
            behavior.Init();
            // The animation's object starts inactive, as asserted below, and the search would miss
            // it without includeInactive.
            var animation = behavior.GameObject.GetComponentInChildren<PUAnimationBehavior>(includeInactive: true)!;

            Assert.Equal(type.ToString(), behavior.Name);
            Assert.True(behavior.IsSelectable());
            Assert.False(animation.GameObject.ActiveSelf);
            // The state is looked up by the hash of its name, so renaming it in only one place
            // would make this null.
            Assert.NotNull(animation.Animator!.BaseLayer.FindState(AnimationPlayer.StringToHash(PUAnimationBehavior.HIT_STATE)));
        }
    }

    /// <summary>
    /// The damaged entry is always the second of three, hence "power-up 2" with counting from 1.
    /// The lines are matched as substrings, so some stop before the parser's own wording. The type
    /// is judged before the amounts: the "Laser" entry has no purchaseAmount, yet only its type is
    /// named. The type "1" matters because Enum.Parse accepts numbers as text, which would let it
    /// through as a power-up. Among the amounts, price may not be negative, purchaseAmount runs
    /// from 1 to 9999 and defaultAmount from 0 to 9999.
    /// </summary>
    public static TheoryData<string, string, PUType[]> DamagedEntries => new()
    {
        // the entry between a good hammer and a good drill, the line, what is kept
        { "{\"type\":\"Laser\",\"price\":10}", "power-up 2: the type \"Laser\" is not a power-up (Hammer, TNT, Drill); it is left out.", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"1\",\"price\":10}", "power-up 2: the type \"1\" is not a power-up", [PUType.Hammer, PUType.Drill] },
        { "{\"price\":10}", "power-up 2: has no \"type\" naming the power-up; it is left out.", [PUType.Hammer, PUType.Drill] },
        { "[1, 2]", "power-up 2: is Array, not an object; it is left out.", [PUType.Hammer, PUType.Drill] },
        { HAMMER, "power-up 2: repeats the type Hammer; the first entry with it stands.", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"TNT\",\"price\":\"cheap\",\"purchaseAmount\":1}", "power-up 2: cannot be read (", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"TNT\",\"purchaseAmount\":1,\"backgroundColor\":\"red\"}", "a colour is written \"#RRGGBB\" or \"#RRGGBBAA\", not \"red\"", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"TNT\",\"purchaseAmount\":1,\"currencyType\":\"Gems\"}", "power-up 2: cannot be read (", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"TNT\",\"purchaseAmount\":1,\"prise\":5}", "power-up 2: cannot be read (The JSON property 'prise' could not be mapped", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"TNT\",\"price\":-5,\"purchaseAmount\":1}", "power-up 2: price -5 is negative; it is left out.", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"TNT\",\"purchaseAmount\":0}", "power-up 2: purchaseAmount 0 is not between 1 and 9999; it is left out.", [PUType.Hammer, PUType.Drill] },
        { "{\"type\":\"TNT\",\"purchaseAmount\":1,\"defaultAmount\":100000}", "power-up 2: defaultAmount 100000 is not between 0 and 9999; it is left out.", [PUType.Hammer, PUType.Drill] },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void An_entry_that_cannot_be_used_is_logged_and_left_out_and_the_others_are_kept(string entry, string line, PUType[] kept)
    {
        // In the interpolated string the doubled braces stand for the single braces of the JSON
        // object.
        var database = Load($"{{\"powerUps\":[{HAMMER},{entry},{DRILL}]}}");

        Assert.Equal(kept, database!.PowerUps.Select(settings => settings.Type));
        // Checked apart from the line, because the expected text of the colour case does not
        // include the prefix with the file name.
        Assert.True(host.Logs.Contains($"[Power Ups]: {PUDatabase.FILE_NAME}, power-up", LogLevel.Error), string.Join('\n', host.Logs.Entries));
        Assert.True(host.Logs.Contains(line, LogLevel.Error), string.Join('\n', host.Logs.Entries));
        // The drill is the last entry kept in every case, so its colour can be read from the end
        // of the list.
        Assert.Equal(Color.FromHex("#4FA3D9"), database.PowerUps[^1].BackgroundColor);
    }

    [Fact]
    public void A_scene_without_readable_settings_has_no_power_ups_and_says_why()
    {
        // Passing null stands for settings that cannot be read, as the error expected below says.
        UseSettingsFile(PUDatabase.FILE_NAME, null);
        Quorvane.Tween.Create();
        SaveController.Init(0f, false, -1f);

        // The controller is built by hand, with tweens and save set up first and Init called
        // before InitBehaviors. Neither call may throw when there are no settings.
        var controller = new GameObject("Power Ups").AddComponent<PUController>();
        controller.Init();
        controller.InitBehaviors();

        Assert.Empty(PUController.ActivePowerUps);
        Assert.True(host.Logs.Contains("[Power Ups]: PUDatabase is not set and power-ups.json cannot be read: this scene has no power-ups.", LogLevel.Error));
    }

    private PUDatabase? Load(string text)
    {
        UseSettingsFile(PUDatabase.FILE_NAME, text);
        return PUDatabase.Load();
    }
}
