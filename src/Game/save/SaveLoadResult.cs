namespace KivBaseCore;

/// <summary>
/// What loading the save file found. No account means the caller starts a new one;
/// <see cref="Error"/> says why when a file was there but unusable, <see cref="KeptAsidePath"/> where that
/// file now lies, and <see cref="RestoredFrom"/> the backup the account was then taken from.
/// </summary>
public sealed record SaveLoadResult(UserInfoModel? Account, string? Error = null, string? KeptAsidePath = null, string? RestoredFrom = null);
