namespace EcoArcade.Platform.Tweening;

/// <summary>Restart jumps back to the start value each loop; Yoyo plays forward then back.</summary>
public enum LoopType { Restart, Yoyo }
