namespace Hexstone.Backend.Ads;

/// <summary>A banner slot. Each <see cref="LoadAd"/> requests a fresh ad; Show and Hide put the strip on screen or take it off.</summary>
public sealed class BannerView
{
    private readonly AdService _service;
    private readonly IAdPresenter _presenter;
    private volatile bool _destroyed;

    internal BannerView(AdService service, IAdPresenter presenter, string unitId, AdPosition position)
    {
        _service = service;
        _presenter = presenter;
        UnitId = unitId;
        Position = position;
    }

    public string UnitId { get; }
    public AdPosition Position { get; }

    public event Action<string>? Loaded;
    public event Action<AdError>? LoadFailed;

    public void LoadAd() => _service.Fill(AdFormat.Banner, UnitId, (info, error) =>
    {
        if (_destroyed) return;
        if (error is null) Loaded?.Invoke(info!);
        else LoadFailed?.Invoke(error);
    });

    public void Show()
    {
        if (!_destroyed) _presenter.ShowBanner(UnitId, Position);
    }

    public void Hide() => _presenter.HideBanner(UnitId);

    public void Destroy()
    {
        _destroyed = true;
        _presenter.HideBanner(UnitId);
    }
}
