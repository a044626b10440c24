namespace Gravelpeak.Platform.Net;

/// <summary>How a message travels: reliable and in order, or on the sequenced channel where only the newest counts.</summary>
public enum Delivery
{
    ReliableOrdered,
    Sequenced,
}
