namespace LocalServices.Backend.Purchases;

/// <summary>
/// What a verified store purchase of one shop code gives: it checks that the item the form names is sold for the
/// receipt's product and may be had, grants it inside the verification's unit of work and answers the game's record.
/// </summary>
internal interface IPurchaseGrant
{
    BackendAnswer Grant(BackendCall call, string productId);
}
