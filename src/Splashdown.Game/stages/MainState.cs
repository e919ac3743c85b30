using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game;

/// <summary>
/// The main menu, and the owner of the run's long-lived services: made on the first entry, reused on every later
/// one. Each entry loads the menu, wires the tab bar to the content panels and plays the menu music.
/// </summary>
public sealed class MainState : GameStageBase
{
    public const string FirstCardPackKey = "isNotGetCardPack";
    public const float HideLoadingAfterSeconds = 0.5f;
    private static readonly UIType[] ContentPages = { UIType.MainPanel, UIType.SkinPanel, UIType.ShopPanel };

    public IResourceManager resourceManager = null!;
    public ISceneLoaderManager sceneLoaderManager = null!;
    public IUIManager? uIManager;
    public ISkinManager? skinManager;
    public BackGroundManager? backGroundManager;
    public AudioManager? audioManager;

    private IMainBarPanel? _mainBarPanel;
    private ISkinPanel? _skinPanel;
    private IGameMainPanle? _gameMainPanle;
    private IShopPanel? _shopPanel;
    private ISkinLooker? _skinLooker;
    /// <summary>The card-pack panel, made on the first card pack; the settlement stage opens its free pack with it.</summary>
    public CardPackPanel? cardPackPanel;
    private CardAnimationLooker? _cardAnimationLooker;
    private IMonenyManager? _monenyManager;
    private bool _isInitedBaseSystem;

    public MainState(GameStageManager go) : base(go) { }

    public override void Enter(object? data)
    {
        Log.Info("进入【主要游戏阶段】");
        InitBaseSystem();
    }

    public override void Exit(object? data)
    {
        Log.Info("退出【主要游戏阶段】");
        uIManager?.HideUI(UIType.MainBar);
        uIManager?.HideUI(UIType.RecordsPanel);
        if (_mainBarPanel == null)
            return;
        HideContentPagesBut(UIType.None);
        _mainBarPanel.OnStartGame -= StartGame_OnStartGame;
        _mainBarPanel.OnShowSkinPanel -= _startGame_OnShowSkinPanel;
        _mainBarPanel.OnShowMainPanel -= _mainBarPanel_OnShowMainPanel;
        _mainBarPanel.OnShowComingSoon -= _mainBarPanel_OnShowComingSoon;
        _mainBarPanel.OnShowShopPanel -= _mainBarPanel_OnShowShopPanel;
        if (_gameMainPanle != null)
        {
            _gameMainPanle.OnStartTimeTrial -= GameMainPanle_OnStartTimeTrial;
            _gameMainPanle.OnShowRecords -= GameMainPanle_OnShowRecords;
            _gameMainPanle.OnStartDuel -= GameMainPanle_OnStartDuel;
            // the next entry subscribes again when the start page shows
            _gameMainPanle = null;
        }
    }

    private void InitBaseSystem()
    {
        if (!_isInitedBaseSystem)
        {
            _isInitedBaseSystem = true;
            var resources = ResourceManager.Instance;
            resourceManager = resources;
            resources.Initialize();
            sceneLoaderManager = SceneLoaderManager.Instance;
            var panels = resources.InstantiateByName<UIManager>(ResourceNames.UIManager);
            var panelTable = resources.LoadByName<UIConfig>(ResourceNames.UIConfig);
            if (panelTable != null)
                panels?.RegisterReference(panelTable);
            uIManager = panels;
            skinManager = resources.InstantiateByName<SkinManager>(ResourceNames.SkinManager);
            skinManager?.Initialize();
            backGroundManager = resources.InstantiateByName<BackGroundManager>(ResourceNames.BackGroundManager);
            backGroundManager?.WrapStoredIndex();
            Vouchers.MendStored();
            _monenyManager = resources.InstantiateByName<MonenyManager>(ResourceNames.MonenyManager);
            audioManager = resources.InstantiateByName<AudioManager>(ResourceNames.AudioManager);
            // The first entry comes from the entrance, with nothing on screen to load behind: the menu shows in this
            // very frame instead of after the placeholder scene's loading frames.
            InitGameState();
            return;
        }
        sceneLoaderManager.LoadSceneAsync(FieldCommand.Scene_GameMain, InitGameState, true);
    }

    private void InitGameState()
    {
        if (_skinLooker == null)
        {
            _skinLooker = resourceManager?.InstantiateByName<SkinLooker>(ResourceNames.SkinLooker);
            // The viewer films only while the skin panel is on screen.
            _skinLooker?.SetWork(false);
        }
        _mainBarPanel = uIManager?.GetUI(UIType.MainBar) as IMainBarPanel;
        if (_mainBarPanel != null)
        {
            _mainBarPanel.OnStartGame += StartGame_OnStartGame;
            _mainBarPanel.OnShowSkinPanel += _startGame_OnShowSkinPanel;
            _mainBarPanel.OnShowMainPanel += _mainBarPanel_OnShowMainPanel;
            _mainBarPanel.OnShowComingSoon += _mainBarPanel_OnShowComingSoon;
            _mainBarPanel.OnShowShopPanel += _mainBarPanel_OnShowShopPanel;
        }
        uIManager?.ShowUI(UIType.MainBar);
        // The race or settlement stage left the loading panel up; it goes once the menu has had a moment to settle.
        GameManager.Instance.WaitForSecondDo(HideLoadingAfterSeconds, () => uIManager?.HideUI(UIType.LoadingPanel));

        if (GamePrefs.GetInt(FirstCardPackKey, 0) == 0)
        {
            OpenCardPack(PackType.Red);
            // Without a card-pack panel the pack could not be given: keep it for the next menu rather than lose it.
            if (cardPackPanel != null)
                GamePrefs.SetInt(FirstCardPackKey, 1);
        }
        if (backGroundManager != null)
            sceneLoaderManager?.LoadScene(backGroundManager.GetCurrentBackGroundInfo().StartSceneName, LoadSceneMode.Single);
        audioManager?.PlayBg();
    }

    private void StartGame_OnStartGame(object? sender, EventArgs e) => gameStageManager.ChangeStage<LoadGameState, RaceMode>(RaceMode.Race);

    private void GameMainPanle_OnStartTimeTrial(object? sender, EventArgs e) => gameStageManager.ChangeStage<LoadGameState, RaceMode>(RaceMode.TimeTrial);

    private void GameMainPanle_OnStartDuel(object? sender, EventArgs e) => gameStageManager.ChangeStage<LoadGameState, RaceMode>(RaceMode.Duel);

    private void GameMainPanle_OnShowRecords(object? sender, EventArgs e) => ShowTimeTrialRecords();

    private void _mainBarPanel_OnShowMainPanel(object? sender, UIType uIType)
    {
        if (_gameMainPanle == null)
        {
            _gameMainPanle = uIManager?.GetUI(UIType.MainPanel) as IGameMainPanle;
            if (skinManager != null)
                _gameMainPanle?.RegisterReference(skinManager);
            if (_gameMainPanle != null)
            {
                _gameMainPanle.OnStartTimeTrial += GameMainPanle_OnStartTimeTrial;
                _gameMainPanle.OnShowRecords += GameMainPanle_OnShowRecords;
                _gameMainPanle.OnStartDuel += GameMainPanle_OnStartDuel;
            }
        }
        SwitchContent(UIType.MainPanel);
    }

    /// <summary>The current scenery's time-trial records over the start page; back closes them.</summary>
    private void ShowTimeTrialRecords()
    {
        if (backGroundManager == null || uIManager?.ShowUI(UIType.RecordsPanel) is not RecordsPanel records)
            return;
        int scenery = backGroundManager.backGroundInfos.IndexOf(backGroundManager.GetCurrentBackGroundInfo());
        records.Initialize(scenery, EngineWorld.Current.Get<TimeTrialStore>().Get(scenery), () => uIManager?.HideUI(UIType.RecordsPanel));
    }

    // the skill and collection tabs' card is their whole page: nothing of the start page shows or answers beneath it
    private void _mainBarPanel_OnShowComingSoon(object? sender, EventArgs e) => HideContentPagesBut(UIType.None);

    private void _startGame_OnShowSkinPanel(object? sender, UIType uIType)
    {
        if (_skinPanel == null)
        {
            _skinPanel = uIManager?.GetUI(UIType.SkinPanel) as ISkinPanel;
            if (_skinPanel != null && skinManager != null && _skinLooker != null)
            {
                _skinPanel.RegisterReference(skinManager, _skinLooker);
                _skinPanel.Initialize();
            }
        }
        SwitchContent(UIType.SkinPanel);
    }

    private void _mainBarPanel_OnShowShopPanel(object? sender, UIType uIType)
    {
        if (_shopPanel == null)
        {
            _shopPanel = uIManager?.GetUI(UIType.ShopPanel) as IShopPanel;
            if (_shopPanel != null)
            {
                if (skinManager != null)
                    _shopPanel.RegisterReference(skinManager);
                _shopPanel.OnGetCardPack += _shopPanel_OnGetCardPack;
            }
        }
        SwitchContent(UIType.ShopPanel);
    }

    private void SwitchContent(UIType target)
    {
        HideContentPagesBut(target);
        uIManager?.ShowUI(target);
    }

    /// <summary>
    /// The collection and skill tabs move the bar on without hiding the page that was up, so the bar's previous
    /// page is not always the one on screen: every other page goes, or a stale one would cover the start page and
    /// follow the player into the race.
    /// </summary>
    private void HideContentPagesBut(UIType keep)
    {
        for (int i = 0; i < ContentPages.Length; i++)
            if (ContentPages[i] != keep) uIManager?.HideUI(ContentPages[i]);
    }

    private void _shopPanel_OnGetCardPack(object? sender, PackType e) => OpenCardPack(e);

    private void OpenCardPack(PackType packType)
    {
        if (!cardPackPanel.IsAlive())
        {
            cardPackPanel = uIManager?.GetUI(UIType.CardPackPanel) as CardPackPanel;
            if (!_cardAnimationLooker.IsAlive())
                _cardAnimationLooker = resourceManager?.InstantiateByName<CardAnimationLooker>(ResourceNames.CardAnimationLooker);
            if (cardPackPanel != null && _cardAnimationLooker != null && skinManager != null)
                cardPackPanel.RegisterReference(_cardAnimationLooker, skinManager);
        }
        if (cardPackPanel == null)
            return;
        cardPackPanel.Initialize(packType);
        uIManager?.ShowUI(UIType.CardPackPanel);
    }
}
