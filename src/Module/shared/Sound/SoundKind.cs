namespace EcoArcade.Module.Sound;

/// <summary>What a clip is for, which sets how loud it is made: feedback answers a touch, a reward marks a success,
/// an alarm a loss or a danger, music sits under them all.</summary>
public enum SoundKind { Feedback, Reward, Alarm, Music }
