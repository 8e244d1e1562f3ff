using System.Globalization;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>The coin display: the stored coins with "." between groups of three digits.</summary>
public sealed class Money : Component, ICoinDisplay
{
    public UiText? moneyText;

    protected override void OnStarted() => UpdateMoney();

    public void UpdateMoney()
    {
        if (moneyText != null) moneyText.Text = Format(Coins.Owned(Scene));
    }

    /// <summary>999 as "999", 1000 as "1.000", one million as "1.000.000"; a sign stays in front of the digits.</summary>
    public static string Format(int coins)
    {
        string digits = coins.ToString(CultureInfo.InvariantCulture);
        int sign = coins < 0 ? 1 : 0;
        int count = digits.Length - sign;
        int dots = (count - 1) / 3;
        if (dots == 0) return digits;
        return string.Create(digits.Length + dots, (digits, sign, count), static (span, s) =>
        {
            int w = span.Length - 1;
            int r = s.digits.Length - 1;
            for (int n = 0; n < s.count; n++)
            {
                if (n > 0 && n % 3 == 0) span[w--] = '.';
                span[w--] = s.digits[r--];
            }
            if (s.sign == 1) span[0] = '-';
        });
    }
}
