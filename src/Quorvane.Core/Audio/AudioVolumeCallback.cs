namespace Quorvane;

/// <summary>Heard after a volume of one audio type has been set.</summary>
public delegate void AudioVolumeCallback(AudioType audioType, float volume);
