/*
 * Creates each service on its first read and keeps it for later reads, unless a setter has already
 * put another in its place.
 */
namespace Game.CardGame;

/// <summary>The card table's process-wide services.</summary>
public static class ServiceLocator
{
    private static ISpiderDataLoaderService? _spiderDataLoaderService;
    private static IDifficultyService? _difficultyService;
    private static IThemeService? _themeService;

    /// <summary>
    /// A new loader holds no seeds until LoadAllSpiderData runs, which DataMgr calls once on its
    /// first use; a loader set after that must be loaded separately.
    /// </summary>
    public static ISpiderDataLoaderService SpiderDataLoaderService
    {
        get => _spiderDataLoaderService ??= new SpiderDataLoaderService();
        set => _spiderDataLoaderService = value;
    }

    public static IDifficultyService DifficultyService
    {
        get => _difficultyService ??= new DifficultyService();
        set => _difficultyService = value;
    }

    public static IThemeService ThemeService
    {
        get => _themeService ??= new ThemeService();
        set => _themeService = value;
    }

    /// <summary>Creates the services that are still missing.</summary>
    public static void Initialize() => _ = (SpiderDataLoaderService, DifficultyService, ThemeService);
}
