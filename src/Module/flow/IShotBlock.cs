namespace EcoArcade.Module.Flow;

/// <summary>A game whose shots a screen control holds back for a moment (the bubble game's rules).</summary>
public interface IShotBlock
{
    bool cantShoot { get; set; }
}
