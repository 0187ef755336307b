using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The page controller of a scene, on the scene's root UI canvas. Its direct children that carry a
/// page are the scene's pages; <see cref="cachedPages"/> lists templates built on first use. It opens
/// and closes pages by type or reference, tracks open pop-up windows, stops the game clock while a
/// pause pop-up is open, announces page and pop-up changes through static events and fits the UI
/// to the screen. The scene's controller calls <see cref="Init"/>, then <see cref="InitPages"/>.
/// </summary>
public sealed partial class UIController : Component
{
    /// <summary>Width over height of the 9:16 portrait reference; wider screens count as tablets.</summary>
    public const float TABLET_ASPECT = 9f / 16f;

    public delegate void PageCallback(UIPage page, Type pageType);

    public delegate void PopupWindowCallback(IPopupWindow popupWindow, bool state);

    private static UIController? uiController;
    private static Canvas? mainCanvas;
    private static CanvasScaler? canvasScaler;
    private static Camera? mainCamera;
    private static float scaleFactor = 1f;

    public NotchSaveArea notchSaveArea = new();

    /// <summary>The currency icons that fly to balance panels; registered with the pages, dropped with the controller.</summary>
    public FloatingCloud currencyCloud = new();
    public CachedPages? cachedPages;
    public bool usePausePopups = true;

    private readonly List<UIPage> pages = new();
    private readonly Dictionary<Type, UIPage> pagesLink = new();
    private readonly List<IPopupWindow> popupWindows = new();
    private readonly List<IPausePopup> pausePopups = new();
    private bool isTablet;
    private Vector2 fittedScreen;

    public static event PageCallback? PageOpened;

    public static event PageCallback? PageClosed;

    public static event PopupWindowCallback? PopupOpened;

    public static event PopupWindowCallback? PopupClosed;

    /// <summary>The controller of the current scene, or null before its <see cref="Init"/> and after it is destroyed.</summary>
    public static UIController? Controller => uiController;

    public static Canvas? MainCanvas => mainCanvas;

    public static CanvasScaler? CanvasScaler { get => canvasScaler; set => canvasScaler = value; }

    /// <summary>Screen pixels per reference unit, worked out by <see cref="InitPages"/>; 1 until then.</summary>
    public static float ScaleFactor => scaleFactor;

    public static Camera? MainCamera => mainCamera;

    public IReadOnlyList<UIPage> Pages => pages;

    public IReadOnlyDictionary<Type, UIPage> PagesLink => pagesLink;

    public IReadOnlyList<IPausePopup> PausePopups => pausePopups;

    /// <summary>Takes over the scene: canvas, scaler and camera, the screen's shape, the pages under it and the overlay.</summary>
    public void Init()
    {
        uiController = this;
        mainCanvas = GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();
        canvasScaler = GetComponent<CanvasScaler>() ?? GameObject.AddComponent<CanvasScaler>();
        mainCamera = Camera.Main;

        isTablet = IsTabletAspect(mainCamera?.Aspect ?? (float)Screen.Width / Screen.Height);
        canvasScaler.MatchWidthOrHeight = isTablet ? 1f : 0f;

        pages.Clear();
        pagesLink.Clear();
        popupWindows.Clear();
        pausePopups.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var page = Transform.GetChild(i).GameObject.GetComponent<UIPage>();
            if (page == null) continue;
            page.CacheComponents();
            if (pagesLink.ContainsKey(page.GetType()))
            {
                Log.Error($"[UI Controller] Page {page.GetType().Name} is already added to the UIController. Please remove the duplicate object to resolve this issue.");
                continue;
            }
            AddPage(page);
        }
        cachedPages?.Init(this);
        Overlay.Init(this);
    }

    /// <summary>Fits the UI to the screen, registers the currency clouds, then prepares and initialises every page in order.</summary>
    public void InitPages()
    {
        FitScaleAndSafeArea();
        currencyCloud.Init(Transform);
        // Counted once: a page may create a cached page in its Init, which prepares itself.
        var count = pages.Count;
        for (var i = 0; i < count; i++)
        {
            pages[i].PreparePage();
            pages[i].Init();
        }
    }

    /// <summary>
    /// Screen pixels per reference unit: the height ratio on screens wider than the reference, the
    /// width ratio otherwise.
    /// </summary>
    public static float CalculateScaleFactor(Vector2 screen, Vector2 reference) =>
        screen.X / screen.Y > reference.X / reference.Y ? screen.Y / reference.Y : screen.X / reference.X;

    internal static bool IsTabletAspect(float aspect) => aspect > TABLET_ASPECT;

    internal void AddPage(UIPage page)
    {
        pagesLink[page.GetType()] = page;
        pages.Add(page);
    }

    // A resized window is fitted again as a new screen would be: tablet or phone, scale and safe area.
    // The checks allocate nothing when nothing changed.
    protected override void LateUpdate()
    {
        if (uiController == this && canvasScaler != null && Screen.Size != fittedScreen)
        {
            isTablet = IsTabletAspect((float)Screen.Width / Screen.Height);
            canvasScaler.MatchWidthOrHeight = isTablet ? 1f : 0f;
            FitScaleAndSafeArea();
        }
        NotchSaveArea.Instance?.Refresh(false);
    }

    private void FitScaleAndSafeArea()
    {
        fittedScreen = Screen.Size;
        var reference = canvasScaler?.ReferenceResolution ?? new Vector2(1080f, 1920f);
        scaleFactor = CalculateScaleFactor(Screen.Size, reference);
        notchSaveArea.Init(Screen.Size / scaleFactor);
    }

    protected override void OnDestroy()
    {
        Overlay.Clear();
        if (usePausePopups) Time.TimeScale = 1f;
        if (!ReferenceEquals(uiController, this)) return;
        FloatingCloud.Unload();
        uiController = null;
        mainCanvas = null;
        canvasScaler = null;
        mainCamera = null;
    }

    /// <summary>Back to the state before any scene: no controller, scale factor 1, no event subscribers.</summary>
    public static void UnloadStatic()
    {
        uiController = null;
        mainCanvas = null;
        canvasScaler = null;
        mainCamera = null;
        scaleFactor = 1f;
        PageOpened = null;
        PageClosed = null;
        PopupOpened = null;
        PopupClosed = null;
    }
}
