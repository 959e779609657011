/*
 * Lists language codes as enum members, so that text can be checked against a closed set by member
 * name. Locale.Parse looks up the first part of a tag among the two-letter names in any case, and
 * LegacyLocaleUtility looks up the part before the underscore in exact upper case. The names are
 * therefore data: renaming or removing one changes which tags are accepted. The three enums are
 * numbered separately, so a value cast from one to another does not keep its language.
 */
namespace Tolvo.Localization;

// Each member is a code of the standard that its type names, and the code is all there is to say of it.
#pragma warning disable CS1591

/// <summary>The ISO 639 language codes.</summary>
public static class LanguageCodes
{
    /// <summary>Codes of the major languages, in two letters.</summary>
    public static class ISO6391
    {
        /// <summary>Two-letter codes.</summary>
        public enum Alpha2
        {
            /// <summary>
            /// Holds zero, so a default value means that no language is set. Locale.Parse refuses
            /// the text "none" although it matches this name, because its lookup rejects the
            /// default value.
            /// </summary>
            None,
            /// <summary>
            /// Numbers follow position, from AA = 1 and AB = 2, so a code inserted midway shifts
            /// the later ones and breaks any number kept from before. A language missing here
            /// cannot be parsed: "fil" has only a three-letter code, so Locale.Parse returns null
            /// for it, and such a tag in the configuration becomes a null entry among the supported
            /// locales.
            /// </summary>
            AA, AB, AE, AF, AK, AM, AN, AR, AS, AV, AY, AZ, BA, BE, BG, BH, BI, BM, BN, BO, BR, BS, CA, CE, CH, CO, CR, CS, CU,
            CV, CY, DA, DE, DV, DZ, EE, EL, EN, EO, ES, ET, EU, FA, FF, FI, FJ, FO, FR, FY, GA, GD, GL, GN, GU, GV, HA, HE, HI,
            HO, HR, HT, HU, HY, HZ, IA, ID, IE, IG, II, IK, IO, IS, IT, IU, JA, JV, KA, KG, KI, KJ, KK, KL, KM, KN, KO, KR, KS,
            KU, KV, KW, KY, LA, LB, LG, LI, LN, LO, LT, LU, LV, MG, MH, MI, MK, ML, MN, MR, MS, MT, MY, NA, NB, ND, NE, NG, NL,
            NN, NO, NR, NV, NY, OC, OJ, OM, OR, OS, PA, PI, PL, PS, PT, QU, RM, RN, RO, RU, RW, SA, SC, SD, SE, SG, SI, SK, SL,
            SM, SN, SO, SQ, SR, SS, ST, SU, SV, SW, TA, TE, TG, TH, TI, TK, TL, TN, TO, TR, TS, TT, TW, TY, UG, UK, UR, UZ, VE,
            VI, VO, WA, WO, XH, YI, YO, ZA, ZH, ZU,
        }
    }

    /// <summary>Codes of languages and language groups, in three letters.</summary>
    public static class ISO6392
    {
        /// <summary>Three-letter bibliographic codes.</summary>
        public enum Alpha3B
        {
            /// <summary>
            /// Zero again stands for no code, which keeps a default value apart from AAR = 1.
            /// </summary>
            None,
            /// <summary>
            /// Equal numbers do not pair this list with the two-letter one: ACE is 3 here, while 3
            /// there is AE, another language.
            /// </summary>
            AAR, ABK, ACE, ACH, ADA, ADY, AFA, AFH, AFR, AIN, AKA, AKK, ALB, ALE, ALG, ALT, AMH, ANG, ANP, APA, ARA, ARC, ARG,
            ARM, ARN, ARP, ART, ARW, ASM, AST, ATH, AUS, AVA, AVE, AWA, AYM, AZE, BAD, BAI, BAK, BAL, BAM, BAN, BAQ, BAS, BAT,
            BEJ, BEL, BEM, BEN, BER, BHO, BIH, BIK, BIN, BIS, BLA, BNT, BOS, BRA, BRE, BTK, BUA, BUG, BUL, BUR, BYN, CAD, CAI,
            CAR, CAT, CAU, CEB, CEL, CHA, CHB, CHE, CHG, CHI, CHK, CHM, CHN, CHO, CHP, CHR, CHU, CHV, CHY, CMC, CNR, COP, COR,
            COS, CPE, CPF, CPP, CRE, CRH, CRP, CSB, CUS, CZE, DAK, DAN, DAR, DAY, DEL, DEN, DGR, DIN, DIV, DOI, DRA, DSB, DUA,
            DUM, DUT, DYU, DZO, EFI, EGY, EKA, ELX, ENG, ENM, EPO, EST, EWE, EWO, FAN, FAO, FAT, FIJ, FIL, FIN, FIU, FON, FRE,
            FRM, FRO, FRR, FRS, FRY, FUL, FUR, GAA, GAY, GBA, GEM, GEO, GER, GEZ, GIL, GLA, GLE, GLG, GLV, GMH, GOH, GON, GOR,
            GOT, GRB, GRC, GRE, GRN, GSW, GUJ, GWI, HAI, HAT, HAU, HAW, HEB, HER, HIL, HIM, HIN, HIT, HMN, HMO, HRV, HSB, HUN,
            HUP, IBA, IBO, ICE, IDO, III, IJO, IKU, ILE, ILO, INA, INC, IND, INE, INH, IPK, IRA, IRO, ITA, JAV, JBO, JPN, JPR,
            JRB, KAA, KAB, KAC, KAL, KAM, KAN, KAR, KAS, KAU, KAW, KAZ, KBD, KHA, KHI, KHM, KHO, KIK, KIN, KIR, KMB, KOK, KOM,
            KON, KOR, KOS, KPE, KRC, KRL, KRO, KRU, KUA, KUM, KUR, KUT, LAD, LAH, LAM, LAO, LAT, LAV, LEZ, LIM, LIN, LIT, LOL,
            LOZ, LTZ, LUA, LUB, LUG, LUI, LUN, LUO, LUS, MAC, MAD, MAG, MAH, MAI, MAK, MAL, MAN, MAO, MAP, MAR, MAS, MAY, MDF,
            MDR, MEN, MGA, MIC, MIN, MIS, MKH, MLG, MLT, MNC, MNI, MNO, MOH, MON, MOS, MUL, MUN, MUS, MWL, MWR, MYN, MYV, NAH,
            NAI, NAP, NAU, NAV, NBL, NDE, NDO, NDS, NEP, NEW, NIA, NIC, NIU, NNO, NOB, NOG, NON, NOR, NQO, NSO, NUB, NWC, NYA,
            NYM, NYN, NYO, NZI, OCI, OJI, ORI, ORM, OSA, OSS, OTA, OTO, PAA, PAG, PAL, PAM, PAN, PAP, PAU, PEO, PER, PHI, PHN,
            PLI, POL, PON, POR, PRA, PRO, PUS, QAA, QUE, RAJ, RAP, RAR, ROA, ROH, ROM, RUM, RUN, RUP, RUS, SAD, SAG, SAH, SAI,
            SAL, SAM, SAN, SAS, SAT, SCN, SCO, SEL, SEM, SGA, SGN, SHN, SID, SIN, SIO, SIT, SLA, SLO, SLV, SMA, SME, SMI, SMJ,
            SMN, SMO, SMS, SNA, SND, SNK, SOG, SOM, SON, SOT, SPA, SRD, SRN, SRP, SRR, SSA, SSW, SUK, SUN, SUS, SUX, SWA, SWE,
            SYC, SYR, TAH, TAI, TAM, TAT, TEL, TEM, TER, TET, TGK, TGL, THA, TIB, TIG, TIR, TIV, TKL, TLH, TLI, TMH, TOG, TON,
            TPI, TSI, TSN, TSO, TUK, TUM, TUP, TUR, TUT, TVL, TWI, TYV, UDM, UGA, UIG, UKR, UMB, UND, URD, UZB, VAI, VEN, VIE,
            VOL, VOT, WAK, WAL, WAR, WAS, WEL, WEN, WLN, WOL, XAL, XHO, YAO, YAP, YID, YOR, YPK, ZAP, ZBL, ZEN, ZGH, ZHA, ZND,
            /// <summary>
            /// ZXX, like MIS, MUL and UND above, names no particular language, so a member is not
            /// proof of one.
            /// </summary>
            ZUL, ZUN, ZXX, ZZA,
        }

        /// <summary>The terminology codes that differ from their bibliographic one.</summary>
        public enum Alpha3T
        {
            /// <summary>
            /// Zero means no separate terminology code is given, as for a language whose two codes
            /// agree, such as ENG.
            /// </summary>
            None,
            /// <summary>
            /// These need an explicit mapping to their bibliographic partners, such as DEU to GER
            /// or ZHO to CHI, since position gives none: BOD is 1 here, but its partner TIB is far
            /// down the other list.
            /// </summary>
            BOD, CES, CYM, DEU, ELL, EUS, FAS, FRA, HYE, ISL, KAT, MKD, MRI, MSA, MYA, NLD, RON, SLK, SQI, ZHO,
        }
    }
}
