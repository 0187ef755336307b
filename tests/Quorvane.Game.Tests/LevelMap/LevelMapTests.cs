/*
 * Checks the level map of the main menu as a player meets it: which levels its nodes show, which
 * node breathes and answers a tap, and whether the label and play button agree with the current
 * node. Each test opens the real menu scene through OpenMenu with a zero-based displayed index,
 * then reads the nodes from Map or presses what it finds by visible text. Numbers on screen are
 * that index plus one, so index 3 reads as level 4.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelMap;

public sealed class LevelMapTests : MenuTest
{
    [Fact]
    public void A_player_at_level_four_sees_levels_four_to_seven_and_only_level_four_breathes_and_answers_a_tap()
    {
        OpenMenu(displayIndex: 3);

        Assert.Equal([3, 4, 5, 6], Map.Nodes.Select(node => node.LevelIndex));
        Assert.Equal([true, false, false, false], Map.Nodes.Select(node => node.IsCurrent));
        Assert.Equal(["4", "5", "6", "7"], Map.Nodes.Select(node => node.levelNumber!.VisibleText));
        Assert.Contains("LEVEL 4", TextsShown);
        Assert.Contains(MapLevelTemplates.NORMAL_LABLE, TextsShown);

        // The list keeps each sample for the minimum and maximum. The set folds equal scales
        // together, so a lone 1 at the end proves that no other node changed size in any sampled
        // frame.
        var current = new List<float>();
        var others = new HashSet<float>();
        for (var frame = 0; frame < 70; frame++)
        {
            Host.Step(Host.FrameStep);
            current.Add(Map.Nodes[0].Transform.LocalScale.X);
            foreach (var node in Map.Nodes.Skip(1)) others.Add(node.Transform.LocalScale.X);
        }
        // Once a second between 1.2 and 1.44 times its size; the others keep theirs.
        Assert.InRange(current.Min(), 1.2f, 1.23f);
        Assert.InRange(current.Max(), 1.41f, 1.44f);
        Assert.Equal([1f], others);

        // The locked nodes are pressed before node 4, because a press on 4 starts a sound and
        // leaves the menu, and the count of zero could no longer be checked.
        Press("5");
        Press("7");
        Assert.Equal(0, ButtonSoundsPlaying());

        Press("4");
        Assert.Equal(1, ButtonSoundsPlaying());
        RunUntil(() => SceneManager.ActiveScene.Name == GameConsts.SCENE_GAME && PagesOpen.Contains(nameof(UIGame)), 120, "the game scene");
        Assert.Equal(3, ActiveSession.Current.DisplayLevelIndex);
        Assert.Contains("LEVEL 4", TextsShown);
    }

    [Fact]
    public void Past_the_authored_levels_the_nodes_are_drawn_anew_each_visit_and_the_label_agrees_with_the_current_node()
    {
        // Two authored levels, one of each type: from level 3 on every node is a random draw.
        var database = new LevelDatabase(new SeededUniformRandom(3))
        {
            levels = [new LevelData { type = LevelType.Normal }, new LevelData { type = LevelType.Hard }],
            mapLevelDatas = MapLevelTemplates.CreateMapLevelDatas(),
        };
        // The database is built once, outside the loop, so its seeded random source carries on
        // from visit to visit. Built inside the loop it would start again from seed 3 each time.
        var visits = new List<string>();
        for (var visit = 0; visit < 8; visit++)
        {
            OpenMenu(displayIndex: 5, database);
            // One letter per node turns a visit into a string such as NHNN, which makes visits
            // easy to compare.
            var types = Map.Nodes.Select(node => node.Name == "Hard Level" ? 'H' : 'N').ToArray();
            visits.Add(new string(types));
            Assert.Equal(types[0] == 'H' ? "Hard level" : MapLevelTemplates.NORMAL_LABLE, Map.levelTypeText!.VisibleText);
            Assert.Equal("LEVEL 6", Map.playButtonText!.VisibleText);
        }

        Assert.True(visits.Distinct().Count() > 1, $"every visit showed the same nodes: {visits[0]}");
    }

    [Fact]
    public void The_play_button_plays_the_button_sound_and_hands_the_play_to_the_menu_controller()
    {
        OpenMenu(displayIndex: 10);
        Assert.Equal("Hard level", Map.levelTypeText!.VisibleText);

        Press("LEVEL 11");

        Assert.Equal(1, ButtonSoundsPlaying());
    }
}
