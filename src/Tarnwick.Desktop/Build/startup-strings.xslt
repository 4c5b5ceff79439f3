<?xml version="1.0" encoding="utf-8"?>
<!-- Keeps the download screen's strings of a language's table: the startup folder ships only these. -->
<xsl:stylesheet version="1.0" xmlns:xsl="http://www.w3.org/1999/XSL/Transform">
  <xsl:output method="xml" encoding="utf-8" indent="yes" />
  <xsl:template match="/*">
    <xsl:copy>
      <xsl:copy-of select="string[@id = 14024 or @id = 14025 or @id = 140002 or @id = 140006 or @id = 140010 or @id = 140011 or @id = 140015 or @id = 140019 or (@id &gt;= 850 and @id &lt;= 899)]" />
    </xsl:copy>
  </xsl:template>
</xsl:stylesheet>
