using Quorvane.Engine;
using Quorvane.Testing;
using Quorvane.Tests.Testing;

namespace Quorvane.Tests.LevelMap;

/// <summary>
/// A flow test that opens the main menu the way the menu scene shows it: a camera, the scene's UI
/// root with the menu page built under it, the page shown, the map drawn from the shipped levels.
/// </summary>
public abstract class MenuTest : GameTest
{
    public const string STAGE_SCENE = "Menu Stage";

    protected UIMainMenu Menu => UIController.GetPage<UIMainMenu>()!;

    protected StaticMapPanel Map => Menu.staticMapPanel!;

    /// <summary>Opens the menu for a player at displayed level index <paramref name="displayIndex"/>.</summary>
    protected void OpenMenu(int displayIndex, LevelDatabase? database = null)
    {
        ActiveSession.Current.SetLevelIndex(displayIndex);
        LevelMapDatabase.Current = database ?? ShippedDatabase();
        PageStage.Open(Host, STAGE_SCENE, root => UIMainMenuBuilder.Create(root));
        UIController.ShowPage<UIMainMenu>();
        if (!PagesOpen.Contains(nameof(UIMainMenu))) throw new GameTestFailure($"The main menu did not open; open: {string.Join(", ", PagesOpen)}.");
    }

    protected static LevelDatabase ShippedDatabase()
    {
        var database = LevelFileLoader.LoadFromContent().ToDatabase(new SeededUniformRandom(7));
        database.mapLevelDatas = MapLevelTemplates.CreateMapLevelDatas();
        return database;
    }

    /// <summary>How many button sounds are sounding now; one starts with every press that plays it.</summary>
    protected static int ButtonSoundsPlaying()
    {
        var voices = new List<HeadlessVoice>();
        ((HeadlessAudioBackend)Engine.Audio.Backend).GetVoices(voices);
        return voices.Count(voice => voice.IsPlaying && ReferenceEquals(voice.Clip, AudioController.AudioClips.buttonSound));
    }
}
