namespace FindDiff;

/// <summary>A group holding a banner unit: a failed unit of a waterfall of two or more is reset before falling through.</summary>
public sealed class BannerGroup : ADGroup
{
    public override void OnUnitFail(ADUnitBase unit)
    {
        if (_lstUnits.Count >= 2) unit.RebuildRawUnit();
        base.OnUnitFail(unit);
    }
}
