namespace Gravelpeak.Services;

/// <summary>A handler of the reward a watched video grants.</summary>
public delegate void ReceiveReward();
