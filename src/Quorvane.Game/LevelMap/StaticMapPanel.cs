using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The short level map of the main menu: a node for the current level and for each next one, one
/// per anchor, and the play button naming the current level and its type.
/// </summary>
public class StaticMapPanel : Component
{
    public const string BUTTON_TEXT = "LEVEL {0}";

    /// <summary>Where the nodes go, in order; the first holds the current level.</summary>
    public RectTransform[] mapElementPositions = [];

    public Button? playButton;
    public Text? playButtonText;
    public Text? levelTypeText;

    private readonly List<MapLevelBehavior> nodes = new();

    /// <summary>The nodes of the last build, in anchor order; an anchor whose level has no look is left out.</summary>
    public IReadOnlyList<MapLevelBehavior> Nodes => nodes;

    /// <summary>Builds the map once, when the main menu is set up.</summary>
    public void Init()
    {
        if (playButton != null) playButton.OnClick += OnPlayButtonClicked;
        var database = GameData.Data?.LevelDatabase;
        if (database == null)
        {
            Log.Error("[Level Map]: There is no level database to draw the map from.");
            return;
        }
        var current = ActiveSession.Current.DisplayLevelIndex;
        var currentLevel = PlaceNodes(database, current);
        ShowPlayButton(database, current, currentLevel ?? LevelAt(database, current));
    }

    public void OnPlayButtonClicked()
    {
        AudioController.PlaySound(AudioController.AudioClips.buttonSound);
        MenuController.OnPlayButtonClicked();
    }

    /// <summary>Puts a node under every anchor and returns the level drawn for the first one.</summary>
    private LevelData? PlaceNodes(LevelDatabase database, int current)
    {
        LevelData? first = null;
        for (var i = 0; i < mapElementPositions.Length; i++)
        {
            var level = LevelAt(database, current + i);
            if (i == 0) first = level;
            var prefab = level == null ? null : database.GetMapLevelData(level.type)?.prefab;
            if (prefab == null) continue;
            var copy = prefab(mapElementPositions[i]);
            copy.Transform.LocalPosition = Vector3.Zero;
            var node = copy.GetComponent<MapLevelBehavior>();
            if (node == null)
            {
                Log.Error($"[Level Map]: The node template for {level!.type} levels has no MapLevelBehavior.");
                continue;
            }
            node.Init(current + i, current);
            nodes.Add(node);
        }
        return first;
    }

    // The play button names the level the current node shows, so both agree on its type even past the authored levels.
    private void ShowPlayButton(LevelDatabase database, int current, LevelData? level)
    {
        if (playButtonText != null) playButtonText.Value = string.Format(BUTTON_TEXT, current + 1);
        if (levelTypeText == null || level == null) return;
        levelTypeText.Value = database.GetMapLevelData(level.type)?.lable ?? "";
    }

    // Past the authored levels the map shows a level drawn at random for each number.
    private static LevelData? LevelAt(LevelDatabase database, int index) => database.GetLevel(index) ?? database.GetRandomLevel();
}
